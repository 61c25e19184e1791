/*
 * Checks how a hit turns into lost health, a recorded blast, a chosen target and a visible flash.
 * FiringRange places units without minds, and Hit passes the damage straight to the unit's
 * receiver, so no weapon or aim is involved. Templates given to the range extend its dummy, which
 * has 100 health, and change just what the test is about. The flash tests lower health directly,
 * since the effect follows the health and not the receiver.
 */
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Damage;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Combat;

public class DamageTests
{
    /// <summary>
    /// The defence is a percentage taken off: 25 makes 40 into 30, so 50 falls to 20. A result is
    /// rounded, as 7 less 33 per cent is 4.69 and costs 5. Above 100 the hit heals (50 to 55), and
    /// a negative defence adds damage (10 becomes 12). With two that cover the strike the later one
    /// counts alone, so the order in the list matters.
    /// </summary>
    [Theory]
    [InlineData("!MeleeDefenseAttribute 25", 40, 20)]
    [InlineData("!MeleeDefenseAttribute 33", 7, 45)]
    [InlineData("!MeleeDefenseAttribute 150", 10, 55)]
    [InlineData("!MeleeDefenseAttribute -20", 10, 38)]
    [InlineData("!RangeDefenseAttribute 50", 40, 10)]
    [InlineData("!DefenseAttribute 10, !MeleeDefenseAttribute 50", 40, 30)]
    [InlineData("!MeleeDefenseAttribute 50, !DefenseAttribute 10", 40, 14)]
    public void A_strike_is_lessened_by_the_last_defence_that_covers_its_kind(string defences, int damage, int healthLeft)
    {
        using var range = new FiringRange(("armoured", $$"""
            extends: dummy
            components: [ !Unit { attributes: { DefencesTag: [ {{defences}} ] } } ]
            """));
        var unit = range.Place("armoured");
        // Half of the dummy's 100, which leaves room for the row where the hit heals.
        unit.Health.SetValue(50);

        Hit(unit, new DamageData(new MeleeDamageAttribute { Value = damage }));
        Assert.Equal(healthLeft, unit.Health.Value);

        // Plain damage of no kind goes through in full, even in the rows with a general defence of
        // 10, where 9 would otherwise be lost.
        Hit(unit, new DamageData(new DamageAttribute { Value = 10 }));
        Assert.Equal(healthLeft - 10, unit.Health.Value);
    }

    [Fact]
    public void A_blast_is_on_record_when_its_victim_dies_and_a_later_one_leaves_the_first_mine_alone()
    {
        using var range = new FiringRange();
        var unit = range.Place();
        var (first, second) = (new ExplosiveShellAffectAttribute(), new ExplosiveShellAffectAttribute());
        first.SetValues(Vector3.UnitX, 60, 2);
        second.SetValues(Vector3.UnitZ, 70, 3);
        Vector3? thrownFrom = null;
        // The blast is read inside the handler because it has to be on the unit at the moment of
        // death, not some time later.
        unit.Attributes.OnAdded += AttributeSubscriptions.OnlyEffect<DeathAttribute>(
            () => thrownFrom = unit.GetAttribute<EffectsTag, ExplosiveShellAffectAttribute>()?.Position);

        // 100 less 60 leaves 40, so the second blast is the one that kills.
        Hit(unit, new DamageData(new AoeDamageAttribute { Value = 60 }, blast: first));
        Hit(unit, new DamageData(new AoeDamageAttribute { Value = 70 }, blast: second));

        Assert.Equal(Vector3.UnitZ, thrownFrom);
        // The second blast must not be written into the first one's object, which belongs to
        // another mine.
        Assert.Equal(Vector3.UnitX, first.Position);
    }

    [Fact]
    public void The_main_target_takes_hits_in_full_and_keeps_its_first_attacker_until_that_one_dies()
    {
        using var range = new FiringRange(("fort", """
            extends: dummy
            components:
              - !Unit { attributes: { DefencesTag: [ !DefenseAttribute 90 ] } }
              - !BasicDamageReceiver removed
              - !MainTargetDamageReceiver
            """));
        var (fort, first, second) = (range.Place("fort"), range.Place("ally"), range.Place("ally"));

        HitBy(first);
        HitBy(second);
        // Two hits of 10 take the full 20 in spite of the defence of 90, and the second attacker
        // doesn't replace the first.
        Assert.Equal((80, first.AsTarget), (fort.Health.Value, fort.Target));

        first.Health.SetValue(0);
        // The first is dead by now, so his hit must not make him the target again.
        HitBy(first);
        Assert.Null(fort.Target);

        HitBy(second);
        // The first is revived and killed once more while the second is the target. His death must
        // no longer clear the target.
        first.RemoveEffect<DeathAttribute>();
        first.Health.SetValue(0);
        Assert.Same(second.AsTarget, fort.Target);

        void HitBy(Unit attacker) => Hit(
            fort,
            new DamageData(new MeleeDamageAttribute { Value = 10 }, new AttackerAttribute { Value = attacker.AsTarget }));
    }

    [Fact]
    public void A_flash_that_pooling_cut_short_does_not_block_the_next_one()
    {
        using var range = new FiringRange(("flasher", """
            extends: dummy
            components:
              - !MeshRenderer
              - !DamageEffect { renderers: [ . ], duration: 0.2, body: ., scaleCurve: [[0, 1.5]] }
            """));
        var unit = range.Place("flasher");
        var renderer = unit.GetComponent<Renderer>()!;
        range.Game.Step();

        unit.Health.DecreaseValue(1);
        // Off and on with no step between, as when a pool takes a unit back and hands it out in
        // mid-flash.
        unit.SceneObject.SetActive(false);
        unit.SceneObject.SetActive(true);
        Assert.Equal((0, 1), Look());

        unit.Health.DecreaseValue(1);
        // The curve has a single key, so the scale is 1.5 from the first moment of the flash.
        Assert.True(Look() is ( > 0.9f, 1.5f));

        range.Game.Run(0.3f);
        Assert.Equal((0, 1), Look());

        (float Whiteness, float Scale) Look() => (renderer.GetFloat("_Whiteness"), unit.Transform.LocalScale.X);
    }

    [Fact]
    public void A_hit_swells_a_body_that_rank_made_bigger_from_its_own_size_and_leaves_it_so()
    {
        using var range = new FiringRange(("big", """
            extends: dummy
            scale: 1.2
            components:
              - !MeshRenderer
              - !DamageEffect { renderers: [ . ], duration: 0.2, body: ., scaleCurve: [[0, 1.5]] }
            """));
        var unit = range.Place("big");
        range.Game.Step();

        // 1.2 times 1.5 is 1.8: the curve multiplies the body's own scale and doesn't replace it.
        unit.Health.DecreaseValue(1);
        Assert.Equal(1.8f, unit.Transform.LocalScale.X, 3);

        range.Game.Run(0.3f);
        Assert.Equal(1.2f, unit.Transform.LocalScale.X, 3);
    }

    private static void Hit(Unit unit, DamageData hit) => unit.GetComponent<DamageReceiver>()!.ReceiveDamage(hit);
}
