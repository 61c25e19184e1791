namespace Redoubt.Engine.Input.Actions;

/// <summary>A value that follows the controls bound to it. Each sample comes whole from the device that last changed.</summary>
public sealed class InputAction
{
    private readonly InputActionSet _set;
    private CompositeParts? _source;
    private bool _isStarted;

    internal InputAction(InputActionSet set, string name)
    {
        _set = set;
        Name = name;
    }

    /// <summary>A contact has begun.</summary>
    public event Action<InputAction>? OnStarted;

    /// <summary>The value has changed, with or without contact; the end of a contact is a change too.</summary>
    public event Action<InputAction>? OnPerformed;

    /// <summary>A contact has ended.</summary>
    public event Action<InputAction>? OnCanceled;

    public string Name { get; }

    public bool IsEnabled { get; private set; }

    internal List<CompositeParts> Sources { get; } = [];

    /// <summary>A contact that is already down is reported at once.</summary>
    public void Enable()
    {
        if (IsEnabled)
        {
            return;
        }

        IsEnabled = true;
        if (Sources.Find(source => source.Contact.IsDown) is { } held)
        {
            Follow(held.Contact);
        }
    }

    public void Disable()
    {
        IsEnabled = false;
        _source = null;
        SetStarted(false);
    }

    public T ReadValue<T>()
        where T : struct => _source is null ? default : ((InputComposite<T>)_source.Composite).ReadValue(_source);

    internal void Follow(Contact contact)
    {
        foreach (var source in Sources)
        {
            if (IsEnabled && source.Contact == contact && _set.Admits(source.FirstBinding))
            {
                _source = source;
                SetStarted(_isStarted || contact.IsDown);
                OnPerformed?.Invoke(this);
                SetStarted(_isStarted && contact.IsDown);
            }
        }
    }

    private void SetStarted(bool isStarted)
    {
        if (_isStarted != isStarted)
        {
            _isStarted = isStarted;
            (isStarted ? OnStarted : OnCanceled)?.Invoke(this);
        }
    }
}
