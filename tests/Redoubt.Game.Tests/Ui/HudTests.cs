/*
 * Checks the health bar and numbers over a unit, the ring round the main target and the energy
 * bar. The tests change health or energy directly, or drag and tap cards, and then run the game
 * for a measured time. Those times are set to fall within or just after an animation, so a changed
 * duration in the HUD can break them. Field supplies a unit with 100 health, from which the
 * expected fills and numbers follow.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Tests.Battle;
using Redoubt.Game.Ui.Hud;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Ui;

public class HudTests
{
    private static readonly (string, string) BareField = ("scenes/missions/mission-01", "extends: scenes/battlefield");

    [Fact]
    public void A_bar_shows_while_its_unit_is_hurt_and_is_full_again_in_the_next_life()
    {
        using var game = new TestGame(BareField);
        var unit = Field(game, "enemy-brawler");
        var (bar, fill) = (PartOf(unit, "Bar"), PartOf(unit, "Fill").GetComponent<Image>()!);
        Assert.False(bar.IsActive);

        HealthOf(unit).SetValue(60);
        game.Run(2);
        // 60 of the 100 health that Field gave.
        Assert.Equal((true, 0.6f), (bar.IsActive, fill.FillAmount));

        // Healed while the bar is still running down.
        HealthOf(unit).SetValue(10);
        game.Step();
        HealthOf(unit).Fill();
        game.Run(0.4f);
        Assert.Equal((true, 1), (bar.IsActive, fill.FillAmount));
        // The full bar lingers for a moment: it still shows 0.4 seconds after healing and is gone
        // by 0.6.
        game.Run(0.2f);
        Assert.False(bar.IsActive);

        unit.Kill();
        Assert.False(bar.IsActive);
        // Taking the death effect away starts the next life, in which the fill must not keep what
        // the last one left.
        unit.RemoveEffect<DeathAttribute>();
        game.Run(0.3f);
        Assert.Equal(1, fill.FillAmount);
    }

    [Fact]
    public void Changes_float_up_while_a_text_is_free_and_an_enemys_reward_replaces_them()
    {
        using var game = new TestGame(BareField);
        var unit = Field(game, "enemy-brawler");

        // The drop from 100 to 50 takes the text. The drop from 50 to 45 follows at once, finds
        // none free and is not shown.
        Array.ForEach([50, 45], HealthOf(unit).SetValue);
        Assert.Equal(["-50"], NumbersOver(unit));

        game.Run(1);
        HealthOf(unit).SetValue(65);
        Assert.Equal(["+20"], NumbersOver(unit));

        // Cuts the +20 off in mid-flight. Its text must become free again all the same, or the -1
        // below could not appear.
        game.World.Tweens.KillAll();
        game.Run(1);
        Array.ForEach([64, 100], HealthOf(unit).SetValue);
        Assert.Equal(["-1"], NumbersOver(unit));

        // The kill shows the reward in place of the -1 that is still floating.
        unit.Kill();
        Assert.Equal(["+2"], NumbersOver(unit));
    }

    [Fact]
    public void The_first_hit_on_the_main_target_counts_from_the_health_that_the_level_gave_it()
    {
        using var game = new TestGame(BareField);

        HealthOf(game.Level.MainTarget).DecreaseValue(5);

        Assert.Equal(["-5"], NumbersOver(game.Level.MainTarget));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void From_the_third_mission_the_target_is_ringed_until_units_are_placed(int passed, bool isShown)
    {
        using var game = Skirmish.Start();
        // The passed levels are raised before the indicator is made, so that it starts with the
        // count under test. Two passed levels mean the third mission.
        while (game.Get<LevelsManager>().PassedLevels < passed)
        {
            game.Get<LevelsManager>().IncreaseLevel();
        }

        var indicator = game.World.Catalog.Load<Template>("templates/battle/target-indicator").Instantiate();
        var ring = indicator.Transform.Find("Dashes")!.SceneObject;
        game.Drag(game.Hand[Skirmish.Infantry], to: Vector3.Zero);
        Assert.Equal(isShown, ring.IsActive);
        // The points are measured from the ring's own centre, so nearly equal lengths prove a
        // circle.
        Assert.All(ring.GetComponent<LineRenderer>()!.Points, point => Assert.InRange(point.Length(), 3.2f, 3.31f));

        // The drop at the origin left the ring standing; this one, on open ground, places units
        // and takes it away.
        game.Drag(game.Hand[Skirmish.Infantry], Skirmish.OpenGround);
        Assert.False(ring.IsActive);
    }

    [Fact]
    public void The_energy_bar_follows_the_energy_and_swells_once_for_two_picks_that_cannot_be_paid()
    {
        using var game = Skirmish.Start(energy: 50);
        var bar = game.Visible<LevelEnergyBar>().Single().Transform;
        var inventory = game.Get<InventoriesManager>();

        // Leaves 1 of 50, which is a fill of 0.02.
        inventory.RemoveItem("Energy", 49);
        game.Run(0.5f);
        Assert.Equal("1/50", bar.Find("Text")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal(0.02f, bar.Find("Fill")!.SceneObject.GetComponent<Image>()!.FillAmount, 0.001f);

        var card = game.Hand[Skirmish.Infantry].RectTransform.WorldCenter;
        game.Pointer.Tap(card);
        game.Run(0.28f);
        Assert.True(bar.LocalScale.X > 1);

        // The second tap falls into the swell of the first. Had it begun another, the bar would
        // not be back at its exact size 0.45 seconds later.
        game.Pointer.Tap(card);
        game.Run(0.45f);
        Assert.Equal(Vector3.One, bar.LocalScale);
    }

    private static Unit Field(TestGame game, string kind)
    {
        var unit = game.World.Catalog.Load<Template>($"templates/units/{kind}").Instantiate().GetComponent<Unit>()!;
        HealthOf(unit).Fill(100);
        // Lets the bar and texts settle after the health is set, before a test looks at them.
        game.Run(0.6f);
        return unit;
    }

    private static HealthAttribute HealthOf(Unit unit) => unit.RequireAttribute<CharacteristicsTag, HealthAttribute>();

    private static SceneObject PartOf(Unit unit, string name) => unit.Transform.Find("Status")!.Find(name)!.SceneObject;

    /// <summary>
    /// Texts not in use stay among the children but are inactive, so they are filtered out.
    /// </summary>
    private static IEnumerable<string> NumbersOver(Unit unit) => unit.SceneObject.GetComponentsInChildren<PopUpText>()
        .Where(text => text.IsActiveAndEnabled).Select(text => text.GetComponent<Label>()!.Text);
}
