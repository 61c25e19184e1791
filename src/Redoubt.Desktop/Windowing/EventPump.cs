using Redoubt.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Redoubt.Desktop.Windowing;

/// <summary>
/// Hands the window's events to a world, each one and in order, with positions in screen units. While the window is
/// out of sight, the world stands still.
/// </summary>
internal sealed unsafe class EventPump(GameWindow window, World world) : IDisposable
{
    private readonly FingerFeed _fingers = new(world.Input.Queue, KindOfDevice);
    private readonly WindowMapping? _mapping = WindowMapping.Watch(window.X11Number);

    /// <summary>The left button went down in the window and has not been let go since.</summary>
    private bool _isMouseHeld;

    private bool _isMinimized;

    /// <summary>Hidden, or covered from view, as the windowing library reports it.</summary>
    private bool _isHidden;

    public bool IsCloseRequested { get; private set; }

    /// <summary>Minimized, hidden, covered or unmapped: nobody can see the game, so it pauses.</summary>
    public bool IsOutOfSight => _isMinimized || _isHidden || _mapping is { IsUnmapped: true };

    private InputQueue Queue => world.Input.Queue;

    private ScreenFit Fit => window.Fit(world.ScreenSize);

    public void Pump()
    {
        var wasOutOfSight = IsOutOfSight;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }

        // A window that goes out of sight will not hear the releases; one that flickers within a frame never went.
        if (IsOutOfSight != wasOutOfSight)
        {
            _isMouseHeld = false;
            Queue.ReleaseAll();
            _fingers.Forget();
            world.SetPaused(IsOutOfSight);
        }
    }

    public void Dispose() => _mapping?.Dispose();

    private static Key KeyOf(SDL_Scancode code) => code switch
    {
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_RETURN => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        _ => Key.None,
    };

    private static TouchDeviceKind KindOfDevice(ulong device) => SDL_GetTouchDeviceType((SDL_TouchID)device) switch
    {
        SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT => TouchDeviceKind.Direct,
        SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE => TouchDeviceKind.IndirectAbsolute,
        SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE => TouchDeviceKind.IndirectRelative,
        _ => TouchDeviceKind.Invalid,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                _isMinimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                _isMinimized = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN or SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED:
                _isHidden = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _isHidden = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.KeepAtLeastSmallest(e.window.data1, e.window.data2);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Queue.MouseMoved(MousePoint(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var pixel = MousePixel(e.button.x, e.button.y);
                _isMouseHeld = e.button.down;
                Queue.MouseButton(_isMouseHeld ? Fit.ToScreen(pixel) : Fit.ToRelease(pixel), _isMouseHeld);
                break;

            // The window keeps the pointer while the button is held, and hears it let go outside. A press that comes
            // hard on a release can find it not yet holding on, and then the pointer leaves with the button held.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when _isMouseHeld:
                _isMouseHeld = false;
                Queue.MouseButton(Fit.OverNothing, isDown: false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                Queue.Wheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                _fingers.Down((ulong)e.tfinger.touchID, (ulong)e.tfinger.fingerID, FingerPoint(e.tfinger), e.tfinger.pressure);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                _fingers.Move((ulong)e.tfinger.touchID, (ulong)e.tfinger.fingerID, FingerPoint(e.tfinger), e.tfinger.pressure);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                _fingers.Up((ulong)e.tfinger.touchID, (ulong)e.tfinger.fingerID, Fit.ToRelease(FingerPixel(e.tfinger)));
                break;

            // The system took the touch for a gesture of its own: the finger was not lifted anywhere in the game.
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                _fingers.Up((ulong)e.tfinger.touchID, (ulong)e.tfinger.fingerID, Fit.OverNothing);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat:
                if (KeyOf(e.key.scancode) is not Key.None and var key)
                {
                    Queue.KeyChanged(key, e.key.down);
                }

                break;
        }
    }

    private Vector2 MousePoint(float x, float y) => Fit.ToScreen(MousePixel(x, y));

    private Vector2 FingerPoint(in SDL_TouchFingerEvent finger) => Fit.ToScreen(FingerPixel(finger));

    private Vector2 MousePixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    private Vector2 FingerPixel(in SDL_TouchFingerEvent finger) =>
        new(finger.x * window.Size.Width, finger.y * window.Size.Height);
}
