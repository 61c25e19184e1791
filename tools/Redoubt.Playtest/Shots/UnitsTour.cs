using Redoubt.Desktop.Drawing;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Battle;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;
using Redoubt.Playtest.Missions;
using Redoubt.Playtest.Playing;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Shots;

/// <summary>
/// What tells units apart at a glance: every rank of every enemy kind, and every ally, seen through the battle camera from
/// the front and from behind; then the thick of mission 20 from the player's heading and from the other side.
/// </summary>
internal sealed class UnitsTour(Playthrough game, Photographer photographer, Action<string, Picture> save)
{
    private const int Width = 1080;
    private const int Height = 720;
    private const float Spacing = 3.2f;
    private const float RowSpacing = 3.6f;

    /// <summary>Where the view of the first mission looks, in front of the main target.</summary>
    private const float Middle = -13;

    private static readonly string[] Kinds = ["rifleman", "brawler", "grenadier", "officer", "tank"];
    private static readonly string[] Ranks = ["enemy", "veteran", "elite"];
    private static readonly string[] Allies = ["infantry", "rifleman", "grenadier", "commando", "tank"];

    public void Walk()
    {
        LineUp("ranks", [.. Ranks.SelectMany(rank => Kinds.Select(kind => $"{rank}-{kind}"))]);
        LineUp("allies", Allies);
        FightOfMission20();
    }

    /// <summary>
    /// Stands the kinds in rows of five on open ground of the first mission, where the view looks, and photographs them
    /// facing the view and then turned away from it.
    /// </summary>
    private void LineUp(string name, string[] kinds)
    {
        game.OpenMission(1);
        game.Run(0.5f);
        game.World.Scenes.FindAll<Unit>().Where(unit => unit is not MainTarget).ToList()
            .ForEach(unit => unit.SceneObject.Destroy());
        var mainTarget = game.World.Scenes.FindAll<MainTarget>().Single();
        var rows = (kinds.Length + Kinds.Length - 1) / Kinds.Length;
        var units = new List<Unit>();
        foreach (var (index, kind) in kinds.Index())
        {
            var (row, column) = Math.DivRem(index, Kinds.Length);
            var post = new Vector3((column - 2) * Spacing, 0, Middle - ((row - ((rows - 1) / 2f)) * RowSpacing));
            var unit = game.World.Catalog.Load<Template>($"templates/units/{kind}")
                .Instantiate(post, Rotations.Euler(0, 180, 0)).GetComponent<Unit>()!;
            unit.RequireAttribute<CharacteristicsTag, HomePositionAttribute>().SetValue(post);
            unit.RequireAttribute<VariablesTag, LevelMainTargetAttribute>().SetValue(mainTarget);
            units.Add(unit);
        }

        game.Run(0.1f);
        save($"{name}-front", Photograph(heading: 0, size: 14));
        units.ForEach(unit => unit.Transform.Rotation = Quaternion.Identity);
        game.Step();
        save($"{name}-back", Photograph(heading: 0, size: 14));
    }

    private void FightOfMission20()
    {
        var bot = new Bot(game);
        game.GrantCards(9);
        game.SkipToMission(20);
        bot.EnterBattle();
        var units = game.World.Scenes.FindAll<Unit>().ToList();
        var (elapsed, taken) = (0f, false);
        Action watch = () =>
        {
            elapsed += elapsed > 0 || units.Exists(unit => unit.IsDead()) ? game.FrameSeconds : 0;
            if (!taken && elapsed >= 1.5f)
            {
                taken = true;
                save("battle-20-units-front", Photograph(heading: 0, size: 12));
                save("battle-20-units-back", Photograph(heading: 180, size: 12));
            }
        };
        game.OnFrame += watch;
        bot.Fight(new Planner(new RandomSource(1)).Plan(bot.Field));
        game.OnFrame -= watch;
        bot.ReachMenu();
    }

    /// <summary>A picture of the field turned and zoomed as a player can; the view is given back after.</summary>
    private Picture Photograph(float heading, float size)
    {
        var view = game.World.Scenes.FindAll<VirtualCamera>().First(camera => camera.IsActiveAndEnabled);
        var (turn, zoom) = (view.Transform.Parent!.Rotation, view.OrthographicSize);
        view.Transform.Parent!.Rotation = Rotations.Euler(0, heading, 0);
        view.OrthographicSize = size;
        game.World.Step(0);
        var picture = game.TakeField(photographer, Width, Height);
        view.Transform.Parent!.Rotation = turn;
        view.OrthographicSize = zoom;
        game.World.Step(0);
        return picture;
    }
}
