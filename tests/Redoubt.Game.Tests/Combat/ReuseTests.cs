/*
 * Plays eight lives of a pooled squad, each with placement, a fight, a kill and a wait until the
 * units are inactive, and compares a text snapshot of the newborn squad with that of the first
 * life. Describe builds the snapshot from health, device, effects, visible meshes and subscription
 * counts, so anything left over from an earlier life shows up as a text difference. The steps of
 * the loop must keep their order, because the next placement can reuse a unit only once it has
 * gone inactive.
 */
using System.Reflection;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Tests.Battle;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Combat;

public class ReuseTests
{
    private const int Lives = 8;

    [Theory]
    [InlineData("Infantry Squad")]
    [InlineData("Rifle Platoon")]
    [InlineData("Grenadier")]
    [InlineData("Commando")]
    [InlineData("Tank")]
    public void Units_that_die_and_come_back_from_their_pool_are_as_good_as_new(string card)
    {
        using var game = Skirmish.Start(energy: 900, card);
        game.Level.MainTarget.Health.Fill(1_000_000);
        List<SceneObject> formation = [new("Left"), new("Right")];
        formation[0].Transform.Position = Skirmish.OpenGround;
        formation[1].Transform.Position = Skirmish.OpenGround with { X = 2.5f };
        List<string>? newborn = null;
        HashSet<Unit> everFielded = [];
        HashSet<Device> everHeld = [];

        for (var life = 0; life < Lives; life++)
        {
            game.Finish(game.Cards.UnitsPlacingAttempt(game.Hand[card], formation));
            game.Run(0.3f);
            var squad = game.Allies;
            everFielded.UnionWith(squad);
            everHeld.UnionWith(squad.Select(unit => unit.GetHeldDevice()!));
            // The first life sets the baseline and so matches itself; the later seven are held to
            // it.
            newborn ??= squad.ConvertAll(Describe);
            Assert.Equal(newborn, squad.ConvertAll(Describe));

            // The fight runs on for 0.2 s in the first life and 0.45 s longer in each later one,
            // up to 0.2 + 7 * 0.45 = 3.35 s in the last.
            FightABrawler(game, squad, seconds: 0.2f + (life * 0.45f));
            squad.ForEach(Skirmish.Kill);
            game.RunUntil(() => squad.TrueForAll(unit => !unit.SceneObject.IsActive), seconds: 8);
        }

        // The sets gather instances over the eight lives, so a size of 2 means that the later
        // lives reused the first pair of units and devices.
        Assert.Equal((formation.Count, formation.Count), (everFielded.Count, everHeld.Count));
    }

    /// <summary>Each life ends at another point of the attack: in mid-swing, in mid-reload, with a shot in the air.</summary>
    private static void FightABrawler(TestGame game, List<Unit> squad, float seconds)
    {
        var brawler = game.Instantiate("templates/units/enemy-brawler", new Vector3(1, 0, -5)).GetComponent<Unit>()!;
        brawler.Health.Fill(1_000_000);
        // The changed health must be gone in the next life, because Describe prints it.
        squad.ForEach(unit => unit.Health.Fill(1_000));
        HashSet<Unit> yetToAttack = [.. squad];
        game.RunUntil(() =>
        {
            // A unit is ticked off once it has been seen attacking, so the wait ends even if the
            // units never attack at the same moment.
            yetToAttack.RemoveWhere(unit => unit.HasEffect<AttackEffectAttribute>());
            return yetToAttack.Count == 0 && brawler.Health.Value < brawler.Health.MaxValue;
        });
        game.Run(seconds);

        var energy = game.Energy;
        brawler.Kill();
        // Damage to a unit that is already dead must not pay again: energy has to rise by one
        // reward, not two.
        brawler.Health.DecreaseValue(1);
        Assert.Equal(energy + brawler.RequireAttribute<CharacteristicsTag, EnergyRewardAttribute>().Value, game.Energy);
    }

    private static string Describe(Unit unit)
    {
        var device = unit.GetHeldDevice()!;
        var magazine = device.GetAttribute<CharacteristicsTag, MagazineCapacityAttribute>();
        // An up vector with Y above 0.8 allows a tilt of about 37 degrees, so a unit still lying
        // as it fell fails here.
        var isUpright = unit.AsTarget.CenterPosition.Y > 0.8f && unit.Transform.Find("Centre")!.Up.Y > 0.8f;
        var shown = unit.SceneObject.GetComponentsInChildren<MeshSource>().Where(mesh => mesh.IsActiveAndEnabled);
        Assert.True(isUpright && device.Owner == unit);
        // The mesh entries are sorted so that the text does not depend on the order of traversal.
        // A device without a magazine prints an empty count.
        return $"""
            health {unit.Health.Value}/{unit.Health.MaxValue}, {device.AssetGUID} with {magazine?.Value} of damage {device.Damage}
            busy: {unit.HasEffect<AttackEffectAttribute>()} {unit.HasEffect<ReloadEffectAttribute>()}
            shows {string.Join(' ', shown.Select(mesh => $"{mesh.Mesh}:{mesh.Color}:{mesh.GetFloat("_Whiteness")}").Order())}
            listeners {Listeners(unit)}, on the device {Listeners(device)}
            """;
    }

    /// <summary>Every subscription to the holder and to its attributes.</summary>
    private static int Listeners(IAttributable holder) => (
        from source in holder.Attributes.Values.SelectMany(attributes => attributes).Append<object>(holder.Attributes)
        from type in Ancestry(source.GetType())
        from field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        select (field.GetValue(source) as Delegate)?.GetInvocationList().Length ?? 0).Sum();

    /// <summary>
    /// Reflection does not report the private fields of a base class through a derived type, and
    /// field-like events keep their delegates in such fields. Listeners therefore needs the whole
    /// chain of types, which ends when BaseType is null.
    /// </summary>
    private static IEnumerable<Type> Ancestry(Type? type) => type is null ? [] : [type, .. Ancestry(type.BaseType)];
}
