using Redoubt.Desktop.Drawing.Gl;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Redoubt.Desktop.Windowing;

/// <summary>The window and its OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Redoubt";
    private const float ShareOfDisplay = 0.9f;

    /// <summary>
    /// The smallest window, the height of a small laptop's display. In it the screen is drawn at 3/8 of its size, at which
    /// the game's smallest texts still stand 9 pixels high.
    /// </summary>
    public static readonly PixelSize Smallest = new(405, 720);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private GameWindow(int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _window = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = _window == null ? null : SDL_GL_CreateContext(_window);
        var refusal = DisplayErrors.TakeRefusal();
        if (_context == null)
        {
            // Over a remote display, the refusal behind the library's error is the one that tells why.
            var problem = string.Join("; ", new[] { SDL_GetError(), refusal }.Where(text => !string.IsNullOrEmpty(text)));
            Dispose();
            throw new LaunchException($"OpenGL 3.3 is not available: {problem}");
        }

        Gpu = new Gpu(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public Gpu Gpu { get; }

    /// <summary>
    /// The drawable size, which on a dense display is larger than the size that pointer events are measured in.
    /// </summary>
    public PixelSize Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new PixelSize(width, height);
        }
    }

    /// <summary>Pixels per unit of a pointer event.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>The number that the X server knows the window by, or 0 when the window is not on an X display.</summary>
    public ulong X11Number =>
        (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <summary>
    /// Opens the player's window: of the given size, or else shaped like the screen and fitted to the display. It is never
    /// smaller than <see cref="Smallest"/>.
    /// </summary>
    public static GameWindow Open(Vector2 screen, PixelSize? size)
    {
        StartVideo();
        var (width, height) = size ?? FitDisplay(screen);
        var window = new GameWindow(
            Math.Max(width, Smallest.Width),
            Math.Max(height, Smallest.Height),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

        // Set while the window is hidden, as a change to a window on show can undo a resize that comes meanwhile.
        SDL_SetWindowMinimumSize(window._window, Smallest.Width, Smallest.Height);
        SDL_ShowWindow(window._window);
        SDL_GL_SetSwapInterval(window.Gpu.IsSoftware ? 0 : 1);
        return window;
    }

    /// <summary>Opens a window that never shows, for drawing off screen.</summary>
    public static GameWindow OpenHidden()
    {
        StartVideo();
        return new GameWindow(64, 64, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>
    /// Puts a window that was made smaller than <see cref="Smallest"/> back to that size. A window manager keeps to the
    /// smallest size that the window asks for, but not every display has one, and some override it.
    /// </summary>
    public void KeepAtLeastSmallest(int width, int height)
    {
        if (width < Smallest.Width || height < Smallest.Height)
        {
            SDL_SetWindowSize(_window, Math.Max(width, Smallest.Width), Math.Max(height, Smallest.Height));
        }
    }

    public ScreenFit Fit(Vector2 screen)
    {
        var (width, height) = Size;
        return ScreenFit.Of(screen, width, height);
    }

    /// <summary>Shows a finished frame that is as large as the window.</summary>
    public void Present(RenderTarget frame)
    {
        frame.CopyToWindow(0, 0);
        Gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        SDL_GL_SwapWindow(_window);
        if (DisplayErrors.TakeRefusal() is { } refusal)
        {
            throw new LaunchException($"The game cannot draw: {refusal}.");
        }
    }

    /// <summary>Also undoes a start that failed half way.</summary>
    public void Dispose()
    {
        if (_context != null)
        {
            SDL_GL_DestroyContext(_context);
        }

        if (_window != null)
        {
            SDL_DestroyWindow(_window);
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        // Mouse and fingers stay apart, and the click that brings the window forward counts as a click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new LaunchException($"There is no display to open a window on: {SDL_GetError()}");
        }

        // With no display SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new LaunchException("There is no display to open a window on.");
        }

        if (SDL_GetCurrentVideoDriver() is "x11")
        {
            DisplayErrors.Catch();
        }
    }

    private static PixelSize FitDisplay(Vector2 screen)
    {
        SDL_Rect display;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? new Vector2(display.w, display.h) * ShareOfDisplay
            : screen / 2;
        var fit = ScreenFit.Of(screen, (int)room.X, (int)room.Y);
        return new PixelSize(fit.Width, fit.Height);
    }
}
