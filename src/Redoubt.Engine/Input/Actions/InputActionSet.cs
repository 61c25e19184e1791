/*
 * Holds what one description builds and decides which bindings are heard. The constructor creates
 * each map and has the service bind it; afterwards InputAction.Follow asks Admits about every
 * matching source. Group and Devices can change at any time and take effect from the next sample.
 */
namespace Redoubt.Engine.Input.Actions;

/// <summary>The maps, actions and bindings built from one description. Its actions start disabled.</summary>
public sealed class InputActionSet : IDisposable
{
    private readonly InputActionService _service;
    private readonly List<InputActionMap> _maps = [];

    internal InputActionSet(InputActionService service, ActionSetDescription description)
    {
        _service = service;
        Name = description.Name;
        Schemes = description.Schemes;
        Bindings = [.. description.Maps.SelectMany(map => map.Bindings)];
        foreach (var map in description.Maps)
        {
            _maps.Add(new InputActionMap(map.Name, [.. map.Actions.Select(name => new InputAction(this, name))]));
            // Bind looks actions up through the map, since Actions is not filled until the loop
            // ends.
            service.Bind(_maps[^1], map.Bindings);
        }

        Actions = [.. _maps.SelectMany(map => map.Actions)];
    }

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions { get; }

    public IReadOnlyList<InputBinding> Bindings { get; }

    public IReadOnlyList<ControlScheme> Schemes { get; }

    /// <summary>When set, bindings that belong to another group are not heard.</summary>
    public string? Group { get; set; }

    /// <summary>When set, only these devices are heard.</summary>
    public IReadOnlyList<string>? Devices { get; set; }

    public InputActionMap GetMap(string name) =>
        _maps.Find(map => map.Name == name) ?? throw new KeyNotFoundException($"The set '{Name}' has no map '{name}'.");

    public void Enable() => _maps.ForEach(map => map.Enable());

    public void Disable() => _maps.ForEach(map => map.Disable());

    public void Dispose()
    {
        // Disabling first lets actions with a contact in progress raise OnCanceled before the
        // service forgets them.
        Disable();
        _service.Remove(this);
    }

    /// <summary>
    /// Both tests must pass, and null lifts a restriction. With Group "A", a binding of group "B"
    /// is refused but one without a group is heard. Devices are matched as path prefixes, so an
    /// empty list admits nothing.
    /// </summary>
    internal bool Admits(InputBinding binding) =>
        (Group is null || binding.Group is null || binding.Group == Group)
        && (Devices is null || Devices.Any(binding.Path.StartsWith));
}
