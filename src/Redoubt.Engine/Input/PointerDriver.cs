namespace Redoubt.Engine.Input;

/// <summary>
/// A scripted hand for tests and bots. It posts mouse events where the window would, and calls
/// <paramref name="runFrame"/> to let the game answer them.
/// </summary>
public sealed class PointerDriver(InputSystem input, Action runFrame)
{
    /// <summary>Where the pointer is, in screen units.</summary>
    public Vector2 Position { get; private set; }

    public void Press(Vector2 at)
    {
        Position = at;
        input.Queue.MouseMoved(at);
        input.Queue.MouseButton(at, isDown: true);
        runFrame();
    }

    /// <summary>Glides in a straight line, one sample a frame.</summary>
    public void MoveTo(Vector2 target, int frames = 1)
    {
        for (var left = frames; left > 0; left--)
        {
            Position = left == 1 ? target : Position + ((target - Position) / left);
            input.Queue.MouseMoved(Position);
            runFrame();
        }
    }

    public void Release()
    {
        input.Queue.MouseButton(Position, isDown: false);
        runFrame();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    /// <summary>Turns the wheel and waits until the pinch that it makes is over.</summary>
    public void Wheel(float notches)
    {
        var touches = input.TouchCount;
        input.Queue.Wheel(notches);
        do
        {
            runFrame();
        }
        while (input.TouchCount > touches);
    }
}
