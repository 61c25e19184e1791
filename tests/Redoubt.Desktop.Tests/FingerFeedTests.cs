/*
 * Sends finger events through a FingerFeed into the input queue of a test world, steps the world
 * and reads the touches that result. The feed asks a delegate for the kind of a device, which the
 * shared feed looks up in Devices. Events have to be queued before Step, since the assertions read
 * the state that stepping leaves.
 */
using Redoubt.Desktop.Windowing;
using Redoubt.Engine.Input;

namespace Redoubt.Desktop.Tests;

public sealed class FingerFeedTests : IDisposable
{
    private const ulong Screen = 1;
    private const ulong Trackpad = 2;
    private const ulong OtherScreen = 3;

    private static readonly Dictionary<ulong, TouchDeviceKind> Devices = new()
    {
        [Screen] = TouchDeviceKind.Direct,
        [OtherScreen] = TouchDeviceKind.Direct,
    };

    private readonly TestWorld _test = new();
    private readonly FingerFeed _fingers;

    public FingerFeedTests() => _fingers = new FingerFeed(Input.Queue, device => Devices.GetValueOrDefault(device));

    private InputSystem Input => _test.World.Input;

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(TouchDeviceKind.Direct, 310, 420)]
    [InlineData(TouchDeviceKind.IndirectAbsolute, 500, 600)]
    [InlineData(TouchDeviceKind.IndirectRelative, 500, 600)]
    [InlineData(TouchDeviceKind.Invalid, 500, 600)]
    public void Only_a_finger_on_a_touch_screen_presses_and_beside_any_other_the_mouse_is_heard(
        TouchDeviceKind kind, float x, float y)
    {
        // Gives the same answer for whatever device asks, so the kind under test decides and not
        // the id passed below.
        var fingers = new FingerFeed(Input.Queue, _ => kind);

        // The finger ends at (310, 420) and the mouse at (500, 600), so the position of the single
        // touch tells which of them was heard.
        fingers.Down(Trackpad, finger: 0, new Vector2(300, 400), pressure: 1);
        fingers.Move(Trackpad, finger: 0, new Vector2(310, 420), pressure: 1);
        Input.Queue.MouseMoved(new Vector2(500, 600));
        Input.Queue.MouseButton(new Vector2(500, 600), isDown: true);
        _test.Step();

        // The mouse and a finger are never heard at once, so a finger that presses leaves the mouse unheard.
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(new Vector2(x, y), Input.GetTouch(0).Position);
    }

    [Fact]
    public void Two_screens_that_number_their_fingers_alike_press_with_two_fingers()
    {
        _fingers.Down(Screen, finger: 1, new Vector2(100, 100), pressure: 1);
        _fingers.Down(OtherScreen, finger: 1, new Vector2(900, 900), pressure: 1);
        _fingers.Move(OtherScreen, finger: 1, new Vector2(800, 800), pressure: 1);
        _test.Step();
        Assert.Equal(
            [new Vector2(100, 100), new Vector2(800, 800)], [Input.GetTouch(0).Position, Input.GetTouch(1).Position]);

        // Both fingers are number 1, so a feed that went by the number alone could lift the wrong
        // one. The touch that stays moves from index 1 to index 0 and keeps (800, 800).
        _fingers.Up(Screen, finger: 1, new Vector2(100, 100));
        _test.Step(2);

        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(new Vector2(800, 800), Input.GetTouch(0).Position);
    }
}
