using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Redoubt.Desktop.Windowing;

/// <summary>
/// Whether the X server has the window mapped, as the server itself tells. The windowing library learns of it only
/// by way of what the window manager does next: it misses an unmapping that the manager answers by taking the window
/// out of its frame, and it takes the window for restored once the manager clears the window's state, unmapped as it is.
/// </summary>
internal sealed unsafe class WindowMapping : IDisposable
{
    private const int UnmapNotify = 18;
    private const int MapNotify = 19;

    private readonly nuint _window;
    private GCHandle _self;

    private WindowMapping(nuint window)
    {
        _window = window;
        _self = GCHandle.Alloc(this);
        SDL_SetX11EventHook(&Look, GCHandle.ToIntPtr(_self));
    }

    public bool IsUnmapped { get; private set; }

    /// <summary>Watches the window of the given number, when it is on an X display at all.</summary>
    public static WindowMapping? Watch(ulong x11Window) => x11Window == 0 ? null : new WindowMapping((nuint)x11Window);

    public void Dispose()
    {
        SDL_SetX11EventHook(null, IntPtr.Zero);
        _self.Free();
    }

    // The library calls this from within its own reading of events, on the frame's thread, before it handles each one.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Look(IntPtr self, IntPtr xEvent)
    {
        var mapping = (WindowMapping)GCHandle.FromIntPtr(self).Target!;
        var head = (StructureEvent*)xEvent;
        if (head->Type is UnmapNotify or MapNotify && head->Window == mapping._window)
        {
            mapping.IsUnmapped = head->Type == UnmapNotify;
        }

        return true;
    }

    /// <summary>How an X map or unmap event begins, laid out as the C library lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct StructureEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event;
        public nuint Window;
    }
}
