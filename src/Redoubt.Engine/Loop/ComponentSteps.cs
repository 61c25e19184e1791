/*
 * Sorts a component into the lists for the steps that its type overrides, and queues it if its
 * start is still due. The lists pass over a component that awaits its start, so RunStartSteps has
 * to come before the other passes if a new component is to step in the same frame.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redoubt.Engine.Loop;

/// <summary>Calls the start, fixed, per-frame and late steps. A step that is not overridden costs nothing.</summary>
internal sealed class ComponentSteps(Log log)
{
    private static readonly ConcurrentDictionary<Type, Overrides> OverridesByType = new();

    private readonly Queue<Component> _starting = [];
    private readonly StepList _fixed = new(static component => component.RunFixedStep(), log);
    private readonly StepList _frame = new(static component => component.RunStep(), log);
    private readonly StepList _late = new(static component => component.RunLateStep(), log);

    public static bool HasStartStep(Component component) => OverridesOf(component).Start;

    public void Add(Component component)
    {
        var overrides = OverridesOf(component);
        if (component.IsAwaitingStart)
        {
            _starting.Enqueue(component);
        }

        (overrides.Fixed ? _fixed : null)?.Add(component);
        (overrides.Frame ? _frame : null)?.Add(component);
        (overrides.Late ? _late : null)?.Add(component);
    }

    public void RunStartSteps()
    {
        // Runs until the queue is empty, so a component added by another's start step is started
        // in this pass too.
        while (_starting.TryDequeue(out var component))
        {
            log.Guard(component, static component => component.RunStartStep());
        }
    }

    public void RunFixedSteps() => _fixed.Run();

    public void RunFrameSteps() => _frame.Run();

    public void RunLateSteps() => _late.Run();

    private static Overrides OverridesOf(Component component) => OverridesByType.GetOrAdd(component.GetType(), static type =>
    {
        // A step counts as overridden if a class below Component declares it, even a base of this
        // type. The names must match Component's non-public, parameterless methods, or the lookup
        // gives null and throws.
        return new Overrides(Has("HandleStarted"), Has("FixedStep"), Has("Step"), Has("LateStep"));

        bool Has(string step) =>
            type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
    });

    private readonly record struct Overrides(bool Start, bool Fixed, bool Frame, bool Late);
}
