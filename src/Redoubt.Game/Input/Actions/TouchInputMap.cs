/*
 * Owns the action set built from TouchActions and wraps it for other code. Basic reaches the
 * actions by finger, while the lookups, filters and switches mostly go to Asset. Disposing this
 * object disposes the set that Basic works on too.
 */
using Redoubt.Engine.Input.Actions;

namespace Redoubt.Game.Input.Actions;

/// <summary>Builds the touch action set and gives typed access to it.</summary>
public sealed class TouchInputMap : IDisposable
{
    public TouchInputMap(InputActionService service)
    {
        // Must come before Build, because the description names this composite.
        PointerComposite.Register(service);
        Asset = service.Build(TouchActions.Describe());
        Basic = new BasicActions(Asset.GetMap(TouchActions.MapName));
    }

    public InputActionSet Asset { get; }

    public BasicActions Basic { get; }

    public IReadOnlyList<InputBinding> Bindings => Asset.Bindings;

    public IReadOnlyList<ControlScheme> ControlSchemes => Asset.Schemes;

    public ControlScheme KeyboardMouseScheme => Scheme(TouchActions.KeyboardMouse);

    public ControlScheme GamepadScheme => Scheme("Gamepad");

    public ControlScheme TouchScheme => Scheme("Touch");

    public ControlScheme JoystickScheme => Scheme("Joystick");

    public ControlScheme XRScheme => Scheme("XR");

    /// <summary>When set, bindings that belong to another group are not heard.</summary>
    public string? BindingMask { get => Asset.Group; set => Asset.Group = value; }

    /// <summary>When set, only these devices are heard.</summary>
    public IReadOnlyList<string>? Devices { get => Asset.Devices; set => Asset.Devices = value; }

    /// <summary>
    /// A required name is looked up through GetAction of the map; otherwise an unknown name gives
    /// null.
    /// </summary>
    public InputAction? FindAction(string name, bool isRequired = false) =>
        isRequired ? Basic.Get().GetAction(name) : Asset.Actions.FirstOrDefault(action => action.Name == name);

    /// <summary>
    /// Returns the first binding that the mask accepts, with the action that it names. Without a
    /// match both are null.
    /// </summary>
    public InputBinding? FindBinding(Func<InputBinding, bool> mask, out InputAction? action)
    {
        var binding = Bindings.FirstOrDefault(mask);
        action = binding is null ? null : FindAction(binding.Action);
        return binding;
    }

    public bool Contains(InputAction action) => Asset.Actions.Contains(action);

    /// <summary>
    /// Lets foreach walk the actions, which needs this method but no IEnumerable.
    /// </summary>
    public IEnumerator<InputAction> GetEnumerator() => Asset.Actions.GetEnumerator();

    /// <summary>
    /// Switches the whole set, while Basic.Enable switches its one map.
    /// </summary>
    public void Enable() => Asset.Enable();

    public void Disable() => Asset.Disable();

    public void Dispose() => Asset.Dispose();

    /// <summary>
    /// First throws if no scheme has the name, so the names used here and in TouchActions.Describe
    /// must change together.
    /// </summary>
    private ControlScheme Scheme(string name) => ControlSchemes.First(scheme => scheme.Name == name);
}
