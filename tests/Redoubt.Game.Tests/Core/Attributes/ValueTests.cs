/*
 * Checks value attributes on their own: clamping, copying, equality, hashing and what each type
 * treats as a change. SetValue takes a raw value and SetInstance takes it over from another
 * attribute, and the two may report differently for the same type. EventsOf records OnChanged and
 * OnValueChanged during one action; many changes give two entries, but some types raise just one
 * or reverse the order.
 */
using Redoubt.Engine.Ui;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Core.Attributes;

public class ValueTests
{
    [Theory]
    [InlineData(0, 100, 100, 150, 100, true)]
    [InlineData(0, 100, 100, 100, 100, false)]
    [InlineData(0, 100, 5, -3, 0, true)]
    [InlineData(0, 0, 0, 7, 0, true)]
    [InlineData(5, 3, 1, 0, 3, true)]
    public void An_integer_clamps_and_reports_every_request_for_another_value(
        int min, int max, int start, int request, int stored, bool isReported)
    {
        // What counts is whether the request differs from the current value, not whether the
        // stored value changes: asking for 150 at 100 of 100 stores 100 and still reports. With
        // the bounds crossed, as in 5 to 3, the maximum wins and 3 is stored.
        var number = new IntAttribute { Value = start, MinValue = min, MaxValue = max };

        Assert.Equal(isReported ? ["changed", $"{stored}"] : [], EventsOf(number, () => number.SetValue(request)));
        Assert.Equal(stored, number.Value);
    }

    [Fact]
    public void A_copy_keeps_class_value_and_bounds_but_no_subscriber()
    {
        var health = new HealthAttribute { MinValue = -5, MaxValue = 80, Value = 30 };
        var copy = Assert.IsType<HealthAttribute>(health.CopyInstance());

        Assert.Equal((-5, 30, 80), (copy.MinValue, copy.Value, copy.MaxValue));
        // Filling the copy takes it from 30 to 80, and none of that may be heard on the original.
        Assert.Empty(EventsOf(health, copy.Fill));
        Assert.Equal("Money", Assert.IsType<IdAttribute>(new IdAttribute("Money").CopyInstance()).Value);
    }

    [Fact]
    public void Each_kind_of_value_has_its_own_idea_of_a_change()
    {
        var (flag, text) = (new BoolAttribute { Value = true }, new StringAttribute { Value = "a" });
        var (point, speed, owner) = (new Vector3Attribute(), new FloatAttribute(), new OwnerAttribute());

        // A vector reports even when it takes over an equal value. A flag reports a SetValue to
        // the value it already has but not taking over itself, and a text stays silent on an equal
        // value.
        Assert.Equal(2, EventsOf(point, () => point.SetInstance(new Vector3Attribute())).Count);
        Assert.Equal(2, EventsOf(flag, () => flag.SetValue(true)).Count);
        Assert.Empty(EventsOf(flag, () => flag.SetInstance(flag)));
        Assert.Empty(EventsOf(text, () => text.SetValue("a")));
        Assert.Equal(["changed", "-5"], EventsOf(speed, () => speed.SetValue(-5)));
        // Setting an owner raises just one of the two events.
        Assert.Single(EventsOf(owner, () => owner.SetValue(new AttributableContainer())));
    }

    [Theory]
    [InlineData(0.000001f, false)]
    [InlineData(9.99999883e-6f, false)]
    [InlineData(9.99999975e-6f, true)] // its square is the float just below 1e-10, the least change that counts
    public void A_colour_takes_over_another_only_when_the_difference_can_count(float red, bool isReported)
    {
        // The difference is judged by its square: 0.000001 gives 1e-12, far below the limit. The
        // other two reds are neighbouring floats, so the limit lies exactly between them.
        var colour = new ColorAttribute();

        var events = EventsOf(colour, () => colour.SetInstance(new ColorAttribute { Value = new Color(red, 0, 0, 0) }));

        Assert.Equal(isReported ? 2 : 0, events.Count);
    }

    [Fact]
    public void A_picture_tells_of_a_different_one_that_it_takes_over_and_an_icon_of_any()
    {
        var (picture, icon, sprite) = (new SpriteAttribute(), new IconAttribute(), new Sprite());

        Assert.Equal(["changed", "Sprite"], EventsOf(picture, () => picture.SetInstance(new IconAttribute { Value = sprite })));
        Assert.Empty(EventsOf(picture, () => picture.SetInstance(picture)));
        // Setting the sprite that is already there raises OnValueChanged alone, whereas the
        // takeover above raised both.
        Assert.Equal(["Sprite"], EventsOf(picture, () => picture.SetValue(sprite)));
        // An icon reports even when it takes over itself, and in the reverse order: first the
        // value, empty because no sprite is set, then the change.
        Assert.Equal(["", "changed"], EventsOf(icon, () => icon.SetInstance(icon)));
    }

    [Fact]
    public void Values_pass_within_a_family_but_not_between_relations_of_the_same_type()
    {
        // The maximum of 9 leaves room for both 4 and 7, so if the level stays at 4, the second
        // value was refused and not clamped.
        var (level, target) = (new LevelAttribute { MaxValue = 9 }, new CombatTargetAttribute());

        level.SetInstance(new HealthAttribute { Value = 4 });
        level.SetInstance(new ArtilleryBarrageAttribute { Value = 7 });
        // Both attributes hold a combat target, but an attacker must not turn into a target by
        // being passed across.
        target.SetInstance(new AttackerAttribute { Value = new CombatTarget() });

        Assert.Equal(4, level.Value);
        Assert.Null(target.Value);
    }

    [Fact]
    public void An_attribute_equals_its_own_class_and_those_derived_from_it()
    {
        // The comparison is one-sided: it holds when the argument is of the receiver's class or
        // derived from it. Swapping the two changes the answer, and siblings are never equal.
        Assert.True(new DamageAttribute().Equals(new RangeDamageAttribute()));
        Assert.False(new RangeDamageAttribute().Equals(new DamageAttribute()));
        Assert.False(new MeleeDamageAttribute().Equals(new RangeDamageAttribute()));
    }

    [Fact]
    public void A_marker_hashes_as_the_name_of_its_class()
    {
        // .NET randomises string hashes for each process, so the expected hash is computed here
        // and cannot be a literal.
        Assert.Equal("DeathAttribute".GetHashCode(), new DeathAttribute().GetHashCode());
        Assert.NotEqual(new DeathAttribute().GetHashCode(), new SelectedStatusAttribute().GetHashCode());
    }

    /// <summary>
    /// The handlers stay subscribed after the call and would go on writing to their list when the
    /// same attribute is used again, as the flag above is. Returning a copy keeps an earlier result
    /// unchanged.
    /// </summary>
    private static List<string> EventsOf<T>(ValueAttribute<T> attribute, Action act)
    {
        List<string> events = [];
        attribute.OnChanged += _ => events.Add("changed");
        attribute.OnValueChanged += value => events.Add($"{value}");
        act();
        return [.. events];
    }
}
