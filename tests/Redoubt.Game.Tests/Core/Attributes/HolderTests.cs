/*
 * Exercises AttributableContainer, which stores attributes by tag and class, and what is built on
 * it. The constructor subscribes to the added and removed events and logs them as +Tag.Class and
 * -Tag.Class, so a test can check which events came and in what order. xUnit creates the class
 * anew for each test, so holder and log start empty. Two tests go through a TestWorld to cover
 * authored attributes and a component that reacts to markers.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Core.Attributes;

public class HolderTests
{
    private readonly IAttributable _holder = new AttributableContainer();
    private readonly List<string> _events = [];

    public HolderTests()
    {
        _holder.OnAttributeAdded += (tag, attribute) => _events.Add($"+{tag}.{attribute.GetType().Name}");
        _holder.OnAttributeRemoved += (tag, attribute) => _events.Add($"-{tag}.{attribute.GetType().Name}");
    }

    [Fact]
    public void Adding_a_class_that_is_there_updates_the_stored_attribute_within_its_own_bounds()
    {
        var stored = new IntAttribute { MaxValue = 10 };
        _holder.AddAttribute<StaticsTag, IntAttribute>(stored);
        // The stored attribute takes over the value but keeps its own maximum, so 50 becomes 10.
        // As nothing new is stored, no second event is logged; the same holds for the repeated
        // DeathAttribute.
        _holder.AddAttribute<StaticsTag, IntAttribute>(new IntAttribute { Value = 50 });
        _holder.AddAttribute<EffectsTag, DeathAttribute>();
        _holder.AddAttribute<EffectsTag, DeathAttribute>();

        Assert.Same(stored, Assert.Single(_holder.GetAttributes<StaticsTag, IAttribute>()));
        Assert.Equal((10, 10), (stored.Value, stored.MaxValue));
        Assert.Equal(["+StaticsTag.IntAttribute", "+EffectsTag.DeathAttribute"], _events);
    }

    [Fact]
    public void A_lookup_by_class_finds_derived_classes_and_one_by_template_does_not()
    {
        var (level, plain) = (new LevelAttribute(), new IntAttribute());
        _holder.AddAttributes<StaticsTag, IntAttribute>([level, plain]);

        // A lookup by type argument accepts derived classes, so LevelAttribute, added first, is
        // found. A lookup by a sample instance wants the exact class and passes over it to the
        // plain one.
        Assert.Same(level, _holder.GetAttribute<StaticsTag, IntAttribute>());
        Assert.Same(plain, _holder.GetAttribute(new StaticsTag(), new IntAttribute()));
        Assert.Same(plain, Assert.Single(_holder.GetAttributes(new StaticsTag(), new IntAttribute())));
        Assert.Equal(2, _holder.GetAttributes<StaticsTag, IntAttribute>().Count);
        Assert.Null(_holder.GetAttribute<DynamicsTag, IntAttribute>());
        // The answer is true only if the whole list is present: the plain attribute is there, but
        // HealthAttribute is not.
        Assert.False(_holder.ContainAttributes<StaticsTag, IntAttribute>([plain, new HealthAttribute()]));
    }

    [Fact]
    public void Removal_takes_the_exact_class_reports_once_and_leaves_the_tag()
    {
        _holder.AddEffect<AttackEffectAttribute>();
        _holder.AddEffect<ShootEffectAttribute>();
        _events.Clear();

        // The new instance merely names the class to remove. The second removal finds nothing and
        // logs nothing, and AttackEffectAttribute stays until it is named itself.
        _holder.RemoveAttribute(new EffectsTag(), new ShootEffectAttribute());
        _holder.RemoveEffect<ShootEffectAttribute>();
        _holder.RemoveEffect<AttackEffectAttribute>();

        Assert.Equal(["-EffectsTag.ShootEffectAttribute", "-EffectsTag.AttackEffectAttribute"], _events);
        Assert.True(_holder.ContainTag(new EffectsTag()));
    }

    [Fact]
    public void What_every_unit_asks_on_every_frame_allocates_nothing()
    {
        _holder.AddAttribute<CharacteristicsTag, HealthAttribute>();
        // The first call is a warm-up: it stores the movement marker and gets one-time allocations
        // out of the way before the measurement.
        Ask();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Ask();

        // The counter is read while the arguments are evaluated, so allocations inside
        // Assert.Equal do not count.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // Covers a lookup that finds something, one that does not, adding a marker that is already
        // there and removing one that is not.
        void Ask()
        {
            _holder.RequireAttribute<CharacteristicsTag, HealthAttribute>();
            _holder.ContainAttribute<RadiusTag, AttackRadiusAttribute>();
            _holder.AddEffect<MovementEffectAttribute>();
            _holder.RemoveEffect<ShootEffectAttribute>();
            _holder.IsDead();
        }
    }

    [Fact]
    public void Content_states_a_full_bar_in_one_number_and_a_variant_changes_only_what_it_names()
    {
        using var test = new TestWorld(
            ("base", """
                components:
                  - !Unit
                    attributes:
                      CharacteristicsTag: [ !HealthAttribute 100, !MagazineCapacityAttribute { maxValue: 8, value: 3 } ]
                """),
            ("variant", """
                extends: base
                components:
                  - !Unit { attributes: { CharacteristicsTag: [ !HealthAttribute 60 ] } }
                """));

        var stats = test.Instantiate("variant").GetComponent<Unit>()!.GetAttributes<CharacteristicsTag, IntAttribute>();

        // A bare number sets both value and maximum, so 60 gives (0, 60, 60). The variant does not
        // name the magazine, which keeps 3 of 8 from the base.
        Assert.Equal([(0, 60, 60), (0, 3, 8)], stats.Select(stat => (stat.MinValue, stat.Value, stat.MaxValue)));
    }

    [Fact]
    public void A_reaction_runs_once_for_its_own_marker_and_only_while_its_component_is_enabled()
    {
        using var test = new TestWorld();
        var mourner = new SceneObject("Mourner").AddComponent(new Mourner { Attributable = _holder });

        // Two of the four rounds are enabled, hence 2 deaths. A subscription that outlived the
        // disabling would also count the third round and count the fourth twice.
        foreach (var isEnabled in new[] { false, true, false, true })
        {
            mourner.IsEnabled = isEnabled;
            _holder.AddEffect<DeathAttribute>();
            _holder.RemoveEffect<DeathAttribute>();
        }

        // Neither another marker nor the same class under another tag may raise the count.
        _holder.AddEffect<UseEffectAttribute>();
        _holder.AddAttribute<StaticsTag, DeathAttribute>();
        Assert.Equal(2, mourner.Deaths);
    }

    private sealed class Mourner : AttributeHandler
    {
        public int Deaths { get; private set; }

        /// <summary>
        /// Runs on each enabling and needs no matching unsubscribe, because WhenEffectAdded ties
        /// the subscription to this component being enabled.
        /// </summary>
        protected override void HandleEnabled() => this.WhenEffectAdded<DeathAttribute>(Attributable, () => Deaths++);
    }
}
