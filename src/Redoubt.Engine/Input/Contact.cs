namespace Redoubt.Engine.Input;

/// <summary>The state of the mouse or of one finger slot of the touch screen.</summary>
internal sealed class Contact(string path, string pressControl)
{
    private bool _began;
    private bool _ended;
    private Vector2 _frameDelta;

    /// <summary>What the binding paths of this contact's controls start with.</summary>
    public string Path { get; } = path;

    public string PressControl { get; } = pressControl;

    /// <summary>The platform's id of the finger that holds this slot.</summary>
    public long FingerId { get; set; }

    public bool IsDown { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>Movement since the previous sample.</summary>
    public Vector2 Delta { get; private set; }

    public float Pressure { get; private set; }

    /// <summary>A contact that has ended is still reported for the rest of that frame.</summary>
    public bool TouchesThisFrame => IsDown || _ended;

    public ScreenTouch Touch => new(Phase, Position, _frameDelta);

    private ContactPhase Phase =>
        !IsDown ? ContactPhase.Ended
        : _began ? ContactPhase.Began
        : _frameDelta == Vector2.Zero ? ContactPhase.Still
        : ContactPhase.Moved;

    public void BeginFrame()
    {
        _began = false;
        _ended = false;
        _frameDelta = Vector2.Zero;
    }

    public void Take(bool isDown, Vector2 position, float pressure)
    {
        var presses = isDown && !IsDown;

        // The way from the last contact to a new one was not travelled on the screen.
        Delta = presses ? Vector2.Zero : position - Position;
        _frameDelta = presses ? Vector2.Zero : _frameDelta + Delta;
        _began |= presses;
        _ended |= IsDown && !isDown;
        IsDown = isDown;
        Position = position;
        Pressure = pressure;
    }
}
