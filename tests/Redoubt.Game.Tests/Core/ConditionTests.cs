/*
 * Checks when conditions report being met and when they fall silent. Watch subscribes a counter
 * and then initializes the condition, and the tests drive it by feeding numbers to Count, a
 * threshold condition. Watched conditions in a test share _timesMet, so an assertion on it covers
 * them together.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Conditions;

namespace Redoubt.Game.Tests.Core;

public sealed class ConditionTests
{
    private int _timesMet;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_condition_is_met_once_unless_it_is_repeatable(bool isRepeatable, int times)
    {
        // With a threshold of 5, the values 5, 6 and 7 meet a repeatable condition three times. A
        // plain one stops at the first 5 and ignores what follows, hence "5/5".
        var count = Watch(new Count { SatisfyingValue = 5, IsRepeatable = isRepeatable });

        count.Feed(4, 5, 2, 6, 7);

        Assert.Equal(times, _timesMet);
        Assert.Equal(isRepeatable ? "7/5" : "5/5", count.ToString());
    }

    [Fact]
    public void An_and_remembers_the_child_that_was_met_and_then_switches_all_of_them_off()
    {
        Count first = new() { SatisfyingValue = 3 }, second = new() { SatisfyingValue = 5, IsRepeatable = true };
        Watch(new AndCondition { Conditions = [first, second] });

        // Falling back to 0 does not undo the 3 that met this child.
        first.Feed(3, 0);
        Assert.Equal(0, _timesMet);
        // The 5 completes the pair. The 6 would meet this repeatable child again, had it not been
        // switched off.
        second.Feed(5, 6);

        Assert.Equal(1, _timesMet);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void An_or_is_met_by_its_first_child_and_never_without_children_unlike_an_and()
    {
        Count first = new() { SatisfyingValue = 3 }, second = new() { SatisfyingValue = 5 };
        Watch(new OrCondition { Conditions = [first, second] });

        second.Feed(5);
        first.Feed(3);

        Assert.Equal(1, _timesMet);
        Assert.False(Watch(new OrCondition()).WasSatisfied);
        Assert.True(Watch(new AndCondition()).WasSatisfied);
    }

    [Fact]
    public void A_not_must_be_injected_and_is_met_at_every_change_until_its_child_holds()
    {
        var count = new Count { SatisfyingValue = 5 };
        var not = new NotCondition { Condition = count };
        Assert.StartsWith("The condition was not constructed! 0/5", Assert.ThrowsAny<Exception>(not.Initialize).Message);

        using var container = new ServiceContainer(new ServiceRegistry());
        container.Inject(not);
        Watch(not);
        count.Feed(1, 5);

        Assert.Equal(2, _timesMet);
    }

    [Fact]
    public void The_copy_of_a_condition_that_was_met_stays_silent()
    {
        var met = Watch(new AndCondition { Conditions = [new VoidCondition()] });

        Watch(met.CopyInstance());

        Assert.Equal(1, _timesMet);
    }

    private T Watch<T>(T condition)
        where T : Condition
    {
        // Subscribing has to come first, because a condition such as an empty AndCondition is
        // already met inside Initialize.
        condition.OnSatisfied += _ => _timesMet++;
        condition.Initialize();
        return condition;
    }

    private sealed class Count : BiggerOrEqualCondition<int>
    {
        public void Feed(params int[] values) => Array.ForEach(values, SetCurrentValue);

        public override Condition CopyInstance() => throw new NotSupportedException();
    }
}
