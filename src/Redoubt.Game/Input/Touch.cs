namespace Redoubt.Game.Input;

/// <summary>The state of one touch slot, in screen units.</summary>
public sealed class Touch
{
    public event Action<Touch>? Press;

    public event Action<Touch>? Hold;

    /// <summary>Raised by every sample without contact, also by repeated ones.</summary>
    public event Action<Touch>? Release;

    public bool Contact { get; private set; }

    public Vector2 CurrentPosition { get; private set; }

    /// <summary>Where the current or last contact began.</summary>
    public Vector2 InitPosition { get; private set; }

    /// <summary>Where the contact began or, once it is over, where it ended.</summary>
    public Vector2 FinalPosition { get; private set; }

    /// <summary>Movement since the previous sample.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Movement since the contact began.</summary>
    public Vector2 AbsoluteDelta => CurrentPosition - InitPosition;

    public float? Pressure { get; private set; }

    public void Update(Pointer sample)
    {
        var wasInContact = Contact;
        (Contact, CurrentPosition, Delta, Pressure) = sample;
        if (!Contact)
        {
            FinalPosition = CurrentPosition;
            Release?.Invoke(this);
        }
        else if (wasInContact)
        {
            Hold?.Invoke(this);
        }
        else
        {
            InitPosition = FinalPosition = CurrentPosition;
            Press?.Invoke(this);
        }
    }
}
