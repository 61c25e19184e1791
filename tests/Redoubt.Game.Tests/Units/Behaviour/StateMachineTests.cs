/*
 * Pins down the order in which a StateMachine works and what it shows of itself. Recorder states
 * and Asked conditions write to one shared list, so a single comparison covers both which calls
 * were made and their order. The last test leaves the machine aside and checks a delay condition
 * against a world clock.
 */
using Redoubt.Game.Units.Conditions;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Tests.Units.Behaviour;

public sealed class StateMachineTests
{
    private readonly List<string> _heard = [];
    private readonly StateMachine _machine = new();

    [Fact]
    public void A_tick_takes_the_first_transition_that_holds_and_goes_no_further()
    {
        Recorder a = new("a", _heard), b = new("b", _heard), c = new("c", _heard);
        // The and-condition stops at its first false answer and the or-condition at its first true
        // one, so "skipped" must not be heard. The tick before any state is set must leave no
        // trace either.
        _machine.AddTransition(new BaseTransition(a, c, new ANDCondition(Asked("no", false), Asked("skipped", true))));
        _machine.AddTransition(new BaseTransition(a, b, new ORCondition(Asked("yes", true), Asked("skipped", true))));
        _machine.AddTransition(new BaseTransition(a, c, Asked("skipped", true)));
        _machine.AddTransition(new BaseTransition(b, c, new TrueCondition()));
        _machine.Tick();
        _machine.ChangeState(a);

        _machine.Tick();

        Assert.Equal(["enter a", "tick a", "no", "yes", "exit a", "enter b"], _heard);
    }

    [Fact]
    public void Rows_written_or_cleared_while_a_state_is_active_hold_from_the_next_tick()
    {
        Recorder a = new("a", _heard), b = new("b", _heard);
        _machine.ChangeState(a);
        // Added after a has been entered, yet taken by the next tick. The row from b back to a is
        // cleared before a tick can use it, so b just ticks and stays.
        _machine.AddTransition(new BaseTransition(a, b, new TrueCondition()));
        _machine.Tick();

        _machine.AddTransition(new BaseTransition(b, a, new TrueCondition()));
        _machine.ClearTransitions();
        _machine.Tick();

        Assert.Equal(["enter a", "tick a", "exit a", "enter b", "tick b"], _heard);
    }

    [Fact]
    public void The_names_on_show_are_those_of_the_last_tick_that_changed_nothing()
    {
        Recorder a = new("a", _heard), b = new("b", _heard);
        _machine.AddTransition(new BaseTransition(a, b, new TrueCondition()));
        _machine.Tick();
        Assert.Equal(("None", "None"), Shown());

        _machine.ChangeState(a);
        Assert.Equal(("None", "None"), Shown());

        _machine.Tick();
        Assert.Same(b, _machine.ActiveState);
        Assert.Equal(("None", "None"), Shown());

        // b has no way out, so the next tick changes nothing and its name and stage come on show.
        b.Finish();
        _machine.Tick();
        Assert.Equal(("Recorder", "Completed"), Shown());
    }

    [Fact]
    public void A_delay_starts_when_it_is_first_asked_counts_scaled_time_and_is_over_for_good()
    {
        using var test = new TestWorld();
        var delay = new DelayedSearchCondition(test.World.Clock, 1);
        // These 2 seconds do not count, since nobody has asked yet. After the first Check, 1.9
        // seconds at half speed make 0.95, short of 1; another 0.2 brings it to 1.05. The second
        // Check at the end shows that the delay does not start over.
        test.Run(2);
        Assert.False(delay.Check());

        test.World.Clock.TimeScale = 0.5f;
        test.Run(1.9f);
        Assert.False(delay.Check());

        test.Run(0.2f);
        Assert.True(delay.Check() && delay.Check());
    }

    private (string Name, string Stage) Shown() => (_machine.ActiveStateName, _machine.ActiveStateStage);

    /// <summary>
    /// Writes its name down whenever it is evaluated, so a name missing from the list proves that
    /// the condition was not asked.
    /// </summary>
    private PredicateCondition Asked(string name, bool answer) => new(() =>
    {
        _heard.Add(name);
        return answer;
    });

    private sealed class Recorder(string name, List<string> heard) : BaseState
    {
        public override void Enter(IStateMachine stateMachine) => heard.Add($"enter {name}");

        public override void Tick() => heard.Add($"tick {name}");

        public override void Exit() => heard.Add($"exit {name}");

        public void Finish() => Complete();
    }
}
