using Redoubt.Desktop.Drawing;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals;
using Redoubt.Game;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Progression.Levels;

namespace Redoubt.Playtest.Missions;

/// <summary>Opens any level in the real game, whatever has been won, to be looked at through the game's camera.</summary>
internal sealed class MissionTour : IDisposable
{
    private const int SheetColumns = 7;
    private const int TileWidth = 306;
    private const int TileHeight = 544;
    private const int Gap = 6;

    private readonly Sandbox _game;
    private readonly LevelsManager _levels;

    public MissionTour(Report report)
    {
        _game = new Sandbox(report);
        GameApplication.Start(World);
        StepUntil(() => Services?.Resolve<LoadingManager>().IsLoading == true);
        StepUntil(() => !Services!.Resolve<LoadingManager>().IsLoading);
        _levels = Services!.Resolve<LevelsManager>();
    }

    public World World => _game.World;

    /// <summary>The basic levels, and then the looping ones.</summary>
    public IEnumerable<int> Levels => Enumerable.Range(1, _levels.GetBasicsLevelsCount() + _levels.GetLoopsLevelsCount());

    private IResolver? Services => GameApplication.ServicesOf(World);

    public void Open(int level)
    {
        _levels.SelectLevel(level);
        var loading = _levels.RestartLevel();
        StepUntil(() => loading.IsCompleted);
    }

    /// <summary>Turns and zooms the view as a player can. Without a size, the zoom stays.</summary>
    public void Look(float heading, float? size)
    {
        var view = World.Scenes.FindAll<VirtualCamera>().First(camera => camera.IsActiveAndEnabled);
        view.Transform.Parent!.Rotation = Rotations.Euler(0, heading, 0);
        view.OrthographicSize = size ?? view.OrthographicSize;
        _game.Run(0.1f);
    }

    /// <summary>A picture of the field, without the screens that lie over it.</summary>
    public Picture Take(Photographer photographer, int width = 540, int height = 960)
    {
        var canvases = World.Ui.ScreenCanvases.ToList();
        canvases.ForEach(canvas => canvas.IsEnabled = false);
        var picture = photographer.Take(World, width, height);
        canvases.ForEach(canvas => canvas.IsEnabled = true);
        return picture;
    }

    /// <summary>Every level in one picture, in rows from the top left.</summary>
    public Picture TakeContactSheet(Photographer photographer)
    {
        var rows = (Levels.Count() + SheetColumns - 1) / SheetColumns;
        var sheet = new Picture((SheetColumns * (TileWidth + Gap)) - Gap, (rows * (TileHeight + Gap)) - Gap);
        foreach (var level in Levels)
        {
            Open(level);
            Look(heading: 0, size: 17);
            var (row, column) = Math.DivRem(level - 1, SheetColumns);
            sheet.Paste(Take(photographer, TileWidth, TileHeight), column * (TileWidth + Gap), row * (TileHeight + Gap));
        }

        return sheet;
    }

    public void Dispose() => _game.Dispose();

    private void StepUntil(Func<bool> isDone)
    {
        var deadline = World.Clock.RealTime + 30;
        while (!isDone())
        {
            World.Step(World.Clock.RealTime < deadline ? Sandbox.FrameSeconds : throw new TimeoutException("The level did not load."));
        }
    }
}
