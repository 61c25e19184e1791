using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Redoubt.Desktop.Windowing;

/// <summary>
/// What the X server refuses. Left to the X library, the first refusal ends the process with the library's own report on
/// standard error, as when a remote display or a broken driver refuses OpenGL; and so does a display that goes away. Kept
/// here, a refusal becomes the game's own reason to stop, and a lost display is told in the game's own words.
/// </summary>
internal static unsafe partial class DisplayErrors
{
    private const string Library = "libX11.so.6";

    /// <summary>The first refusal since the last look. The X library calls back on the thread that made the request.</summary>
    [ThreadStatic] private static string? t_refusal;

    /// <summary>Called when the display goes away, just before the X library ends the process.</summary>
    [ThreadStatic] private static Action<string>? t_onLost;

    /// <summary>Takes over the X library's reports for this thread's display, which the windowing library has opened.</summary>
    public static void Catch()
    {
        XSetErrorHandler(&OnRefusal);
        XSetIOErrorHandler(&OnLost);
    }

    /// <summary>What to do with the reason when the display is lost: the process ends once it returns.</summary>
    public static void WhenLost(Action<string> tell) => t_onLost = tell;

    /// <summary>The first refusal since the last look, if there was one.</summary>
    public static string? TakeRefusal()
    {
        var refusal = t_refusal;
        t_refusal = null;
        return refusal;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnRefusal(nint display, ErrorEvent* error)
    {
        var text = stackalloc byte[256];
        _ = XGetErrorText(display, error->Code, text, 256);
        t_refusal ??= $"the display refused request {error->Request}.{error->MinorRequest} ({Encoding.UTF8.GetString(
            MemoryMarshal.CreateReadOnlySpanFromNullTerminated(text))})";
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(nint display)
    {
        const string Reason = "The connection to the display was lost.";
        try
        {
            if (t_onLost is { } tell)
            {
                tell(Reason);
            }
            else
            {
                Console.Error.WriteLine($"redoubt: {Reason}");
            }
        }
        catch (Exception)
        {
            // Nothing is left to tell it with, and the process ends all the same.
        }

        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Library)]
    private static partial int XGetErrorText(nint display, int code, byte* buffer, int length);

    /// <summary>The X library's record of one refused request.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct ErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint Resource;
        public readonly nuint Serial;
        public readonly byte Code;
        public readonly byte Request;
        public readonly byte MinorRequest;
    }
}
