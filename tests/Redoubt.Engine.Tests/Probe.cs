/*
 * Turns the life of a component into text that a test can compare. Each lifecycle step goes
 * through Note, which logs it and then calls OnStep, so a test can also interfere in the middle of
 * a step. Trace reads the log back.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Engine.Tests;

/// <summary>Writes each of its steps to the log, as "step name".</summary>
public sealed class Probe : Component
{
    public Action<string>? OnStep { get; set; }

    /// <summary>
    /// Takes entries from index from onwards, usually the log's length noted beforehand. Errors are
    /// left out, as only Info entries count.
    /// </summary>
    public static string[] Trace(TestWorld test, int from = 0) =>
        [.. test.Log.Skip(from).Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Message)];

    public void Note(string step)
    {
        World.Log.Info($"{step} {SceneObject.Name}");
        // Called after logging, so steps that the callback sets off appear behind this one.
        OnStep?.Invoke(step);
    }

    public async Flow NoteAfter(Wait wait, string step = "flow")
    {
        await wait;
        Note(step);
    }

    public async Flow NoteAfter(Flow flow)
    {
        await flow;
        Note("flow");
    }

    /// <summary>
    /// Notes once before the first wait and then goes on until its runner drops it.
    /// </summary>
    public IEnumerator<Wait> NoteEveryFrame()
    {
        while (true)
        {
            Note("routine");
            yield return Wait.NextFrame();
        }
    }

    protected override void HandleCreated() => Note("create");

    protected override void HandleEnabled() => Note("enable");

    protected override void HandleStarted() => Note("start");

    protected override void FixedStep() => Note("fixed");

    protected override void Step() => Note("step");

    protected override void LateStep() => Note("late");

    protected override void HandleDisabled() => Note("disable");

    protected override void HandleDestroyed() => Note("destroy");

    internal sealed class Injector : IInjector
    {
        /// <summary>
        /// Targets that are not probes are passed over.
        /// </summary>
        public void Inject(object target) => (target as Probe)?.Note("inject");
    }
}
