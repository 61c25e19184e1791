/*
 * Stages ten duels on the first mission and pastes four pictures of each into a column. Follow
 * empties the field, has Put stand the two fighters up, and drives the one being photographed from
 * its run to its death. It is an iterator, so the game moves on only when TakeSheet asks for the
 * next picture, and CloseUp catches each moment before the next step.
 */
using Redoubt.Desktop.Drawing;
using Redoubt.Engine.Navigation;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Battle;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;
using Redoubt.Playtest.Missions;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Shots;

/// <summary>Close-ups of each kind of fighter, a column each: it runs, it attacks, it is struck down, and it lies.</summary>
internal sealed class Parade(Playthrough game, Photographer photographer)
{
    private const int TileWidth = 198;
    private const int TileHeight = 352;
    private const int Moments = 4;
    private const int Toughness = 1000;

    private static readonly (string Kind, string Opponent)[] Duels =
    [
        ("infantry", "enemy-brawler"), ("rifleman", "enemy-rifleman"), ("grenadier", "enemy-rifleman"),
        ("commando", "enemy-rifleman"), ("tank", "enemy-rifleman"),
        ("enemy-brawler", "rifleman"), ("enemy-rifleman", "rifleman"), ("enemy-grenadier", "rifleman"),
        ("enemy-officer", "rifleman"), ("enemy-tank", "rifleman"),
    ];

    public Picture TakeSheet()
    {
        // Ten duels and four moments make 1980 by 1408 pixels.
        var sheet = new Picture(Duels.Length * TileWidth, Moments * TileHeight);
        foreach (var (column, (kind, opponent)) in Duels.Index())
        {
            foreach (var (row, picture) in Follow(kind, opponent).Index())
            {
                sheet.Paste(picture, column * TileWidth, row * TileHeight);
            }
        }

        return sheet;
    }

    private IEnumerable<Picture> Follow(string kind, string opponent)
    {
        game.OpenMission(1);
        game.Run(0.5f);
        // Clears the field but spares the main target, which Put finds with Single and gives to
        // each fighter.
        game.World.Scenes.FindAll<Unit>().Where(unit => unit is not MainTarget).ToList()
            .ForEach(unit => unit.SceneObject.Destroy());
        var (unit, foe) = (Put(kind), Put(opponent));
        game.Step();
        unit.RequireAttribute<VariablesTag, CombatTargetAttribute>().SetValue(foe.GetComponent<ICombatTarget>());

        game.Run(0.5f);
        yield return CloseUp(unit);

        // Waits at most 10 seconds for the attack to show. If it doesn't, the picture is taken all
        // the same.
        for (var frames = game.FramesIn(10); frames > 0 && !unit.HasEffect<AttackEffectAttribute>(); frames--)
        {
            game.Step();
        }

        game.Run(0.03f);
        yield return CloseUp(unit);

        // Strikes the fighter down by hand, so the last two pictures come 0.3 and 1.1 seconds
        // after this.
        unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().SetValue(0);
        game.Run(0.3f);
        yield return CloseUp(unit);

        game.Run(0.8f);
        yield return CloseUp(unit);
    }

    private Unit Put(string kind)
    {
        // Enemies stand at -4 and the others at -15, both facing -10 and so each other, as every
        // duel pairs the two sides.
        var post = kind.StartsWith("enemy") ? new Vector3(0, 0, -4) : new Vector3(0, 0, -15);
        var unit = game.World.Catalog.Load<Template>($"templates/units/{kind}")
            .Instantiate(post, Rotations.Look(new Vector3(0, 0, -10) - post)).GetComponent<Unit>()!;
        unit.GetComponent<NavigationAgent>()!.IsEnabled = true;
        unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().Fill(Toughness);
        unit.RequireAttribute<CharacteristicsTag, HomePositionAttribute>().SetValue(post);
        unit.RequireAttribute<VariablesTag, LevelMainTargetAttribute>()
            .SetValue(game.World.Scenes.FindAll<MainTarget>().Single());
        return unit;
    }

    private Picture CloseUp(Unit unit)
    {
        var view = game.World.Scenes.FindAll<VirtualCamera>().First(camera => camera.IsActiveAndEnabled);
        view.Transform.SetPose(unit.Transform.Position + Vectors.Up, Rotations.Euler(35, -80, 0));
        view.OrthographicSize = 3.6f;
        // Takes in the new view in a step of no time, so the fight does not move on.
        game.World.Step(0);
        return game.TakeField(photographer, TileWidth, TileHeight);
    }
}
