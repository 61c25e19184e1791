using Redoubt.Desktop.Drawing;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Missions;

/// <summary>Looks at the open mission through the game's own camera.</summary>
internal static class Sightseeing
{
    private const int SheetColumns = 7;
    private const int TileWidth = 306;
    private const int TileHeight = 544;
    private const int Gap = 6;

    /// <summary>Turns and zooms the view as a player can. Without a size, the zoom stays.</summary>
    public static void Look(this Playthrough game, float heading, float? size)
    {
        var view = game.World.Scenes.FindAll<VirtualCamera>().First(camera => camera.IsActiveAndEnabled);
        view.Transform.Parent!.Rotation = Rotations.Euler(0, heading, 0);
        view.OrthographicSize = size ?? view.OrthographicSize;
        game.Run(0.1f);
    }

    /// <summary>A picture of the field, without the screens that lie over it.</summary>
    public static Picture TakeField(this Playthrough game, Photographer photographer, int width, int height)
    {
        var canvases = game.World.Ui.ScreenCanvases.ToList();
        canvases.ForEach(canvas => canvas.IsEnabled = false);
        var picture = photographer.Take(game.World, width, height);
        canvases.ForEach(canvas => canvas.IsEnabled = true);
        return picture;
    }

    /// <summary>Every mission in one picture, in rows from the top left.</summary>
    public static Picture TakeContactSheet(this Playthrough game, Photographer photographer)
    {
        var rows = (game.MissionCount() + SheetColumns - 1) / SheetColumns;
        var sheet = new Picture((SheetColumns * (TileWidth + Gap)) - Gap, (rows * (TileHeight + Gap)) - Gap);
        for (var mission = 1; mission <= game.MissionCount(); mission++)
        {
            game.OpenMission(mission);
            var (row, column) = Math.DivRem(mission - 1, SheetColumns);
            sheet.Paste(
                game.TakeField(photographer, TileWidth, TileHeight), column * (TileWidth + Gap), row * (TileHeight + Gap));
        }

        return sheet;
    }
}
