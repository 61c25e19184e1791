/*
 * Connects contacts to actions. Building a set calls back into Bind, which creates composites and
 * attaches their parts to actions as sources, one for each pair of composite and contact. Later,
 * Announce passes a changed contact to the actions of all the sets still registered, and each
 * action picks its own matching sources.
 */
namespace Redoubt.Engine.Input.Actions;

/// <summary>Builds action sets from their descriptions and tells their actions when a control changes.</summary>
public sealed class InputActionService
{
    private readonly Contact[] _contacts;
    private readonly Log _log;
    private readonly Dictionary<string, Func<InputComposite>> _composites = [];
    /// <summary>
    /// Replaced, never altered in place, so a handler may build or dispose a set while Announce is
    /// still looping over the old array.
    /// </summary>
    private InputAction[] _actions = [];

    internal InputActionService(Contact[] contacts, Log log)
    {
        _contacts = contacts;
        _log = log;
    }

    public void RegisterComposite<T>(string name)
        where T : InputComposite, new() => _composites[name] = () => new T();

    public InputActionSet Build(ActionSetDescription description)
    {
        var set = new InputActionSet(this, description);
        // Joined only after the constructor returns, so a description that fails to bind leaves no
        // actions behind.
        _actions = [.. _actions, .. set.Actions];
        return set;
    }

    internal void Remove(InputActionSet set) => _actions = [.. _actions.Except(set.Actions)];

    internal void Announce(Contact contact)
    {
        foreach (var action in _actions)
        {
            // The events behind a failed one must still arrive, or a finger would stay down for ever.
            _log.Guard((action, contact), static change => change.action.Follow(change.contact));
        }
    }

    /// <summary>
    /// Order matters: parts belong to the last composite listed before them. Part names are
    /// numbered from 1 as they first appear, so the parts "x", "y", "x" get 1, 2, 1.
    /// </summary>
    internal void Bind(InputActionMap map, IReadOnlyList<InputBinding> bindings)
    {
        InputComposite? composite = null;
        var partNames = new List<string>();
        foreach (var binding in bindings)
        {
            if (!binding.IsPart)
            {
                // Each composite binding gets a fresh instance, and an unknown name gives null,
                // which is refused below.
                composite = _composites.GetValueOrDefault(binding.Path)?.Invoke();
                partNames.Clear();
            }

            if (composite is null)
            {
                throw new ArgumentException($"The binding '{binding.Path}' belongs to no registered composite.");
            }

            if (binding.IsPart)
            {
                if (!partNames.Contains(binding.Name))
                {
                    partNames.Add(binding.Name);
                    composite.BindPart(binding.Name, partNames.Count);
                }

                var part = partNames.IndexOf(binding.Name) + 1;
                SourceOf(map.GetAction(binding.Action), composite, binding).Bind(part, binding.Path);
            }
        }
    }

    private CompositeParts SourceOf(InputAction action, InputComposite composite, InputBinding binding)
    {
        var contact = Array.Find(_contacts, contact => binding.Path.StartsWith(contact.Path))
            ?? throw new ArgumentException($"There is no control '{binding.Path}'.");
        // Keeping contacts apart means that one value never mixes the mouse with a finger.
        var source = action.Sources.Find(source => source.Composite == composite && source.Contact == contact);
        if (source is null)
        {
            source = new CompositeParts(composite, contact, binding);
            action.Sources.Add(source);
        }

        return source;
    }
}
