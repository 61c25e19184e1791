using Redoubt.Desktop.Drawing;
using Redoubt.Game.Battle;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Screens;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Shots;

/// <summary>
/// Visits the moments where one thing could come to lie over another, or read as a glitch: the loading screen on its way
/// in and out, a victory late in the campaign with its cards, and the menu over every mission.
/// </summary>
internal sealed class CoverTour(Playthrough game, Photographer photographer, Action<string> shoot)
{
    private const int SheetColumns = 7;
    private const int TileWidth = 306;
    private const int TileHeight = 544;
    private const int Gap = 6;

    private readonly Bot _bot = new(game);

    public void Walk()
    {
        game.SkipToMission(20);
        game.Get<LevelsManager>().RestartLevel().Forget();
        foreach (var (name, frames) in new[] { ("loading-coming", 4), ("loading-up", 12), ("loading-going", 30) })
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step();
            }

            shoot(name);
        }

        game.Run(1);
        game.SkipToMission(23);
        game.GrantCards(level: 2);
        _bot.EnterBattle();
        game.Get<DataManager>().GetData<LevelController>(LevelController.DataId)!.EndLevelByVictory(0).Forget();
        game.Run(8);
        shoot("win-mission-23");
    }

    /// <summary>The menu as it stands over each mission, in rows from the top left.</summary>
    public Picture TakeMenuSheet()
    {
        var rows = (game.MissionCount() + SheetColumns - 1) / SheetColumns;
        var sheet = new Picture((SheetColumns * (TileWidth + Gap)) - Gap, (rows * (TileHeight + Gap)) - Gap);
        for (var mission = 1; mission <= game.MissionCount(); mission++)
        {
            game.OpenMission(mission);
            game.Run(1);
            if (!_bot.Screen.IsShowing<MainMenuScreen>() || _bot.Screen.IsShowing<WinScreen>())
            {
                throw new InvalidOperationException(StallReport.Of(game, $"Mission {mission} shows no menu to photograph."));
            }

            var (row, column) = Math.DivRem(mission - 1, SheetColumns);
            var tile = photographer.Take(game.World, TileWidth, TileHeight);
            sheet.Paste(tile, column * (TileWidth + Gap), row * (TileHeight + Gap));
        }

        return sheet;
    }
}
