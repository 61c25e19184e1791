/*
 * Groups the actions of one map for lookup by name and for switching. The state lives in the
 * actions, which may also be switched singly.
 */
namespace Redoubt.Engine.Input.Actions;

/// <summary>A named group of actions that can be switched together.</summary>
public sealed class InputActionMap(string name, IReadOnlyList<InputAction> actions)
{
    public string Name { get; } = name;

    public IReadOnlyList<InputAction> Actions { get; } = actions;

    /// <summary>
    /// One enabled action is enough, so a partly disabled map still counts as enabled.
    /// </summary>
    public bool IsEnabled => Actions.Any(action => action.IsEnabled);

    public InputAction GetAction(string name) =>
        Actions.FirstOrDefault(action => action.Name == name)
        ?? throw new KeyNotFoundException($"The map '{Name}' has no action '{name}'.");

    public void Enable()
    {
        foreach (var action in Actions)
        {
            action.Enable();
        }
    }

    public void Disable()
    {
        foreach (var action in Actions)
        {
            action.Disable();
        }
    }
}
