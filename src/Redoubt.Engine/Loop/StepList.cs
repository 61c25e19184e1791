namespace Redoubt.Engine.Loop;

/// <summary>The enabled components that take one kind of step, in the order in which they were enabled.</summary>
internal sealed class StepList(Action<Component> step, Log log)
{
    // An entry is live only for the enabling that added it, so leaving the list costs nothing and is safe during a pass.
    private readonly List<(Component Component, int Enabling)> _entries = [];

    public void Add(Component component) => _entries.Add((component, component.Enabling));

    public void Run()
    {
        var count = _entries.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            var component = entry.Component;
            if (!component.IsActiveAndEnabled || component.Enabling != entry.Enabling)
            {
                continue;
            }

            // Until an entry has left, every entry stays where it is, and writing it back would only cost a store.
            if (kept != i)
            {
                _entries[kept] = entry;
            }

            kept++;
            if (component.IsAwaitingStart)
            {
                continue;
            }

            // What Log.Guard does, written out: this is the loop that every step of every component goes through.
            try
            {
                step(component);
            }
            catch (Exception exception)
            {
                log.Exception(exception);
            }
        }

        _entries.RemoveRange(kept, count - kept);
    }
}
