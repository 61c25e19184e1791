using Redoubt.Engine.Ui.Walking;

namespace Redoubt.Engine.Ui;

/// <summary>The enabled canvases of a world, and the rects pinned to points of it.</summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _screenCanvases = [];
    private readonly List<Canvas> _worldCanvases = [];
    private readonly List<WorldPin> _pins = [];
    private readonly CanvasWalker _layout = new();
    private readonly UiRayCaster _rayCaster = new();

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Canvas> ScreenCanvases => _screenCanvases;

    public IReadOnlyList<Canvas> WorldCanvases => _worldCanvases;

    /// <summary>Fills the list with every hit area under a screen point, the front-most first.</summary>
    public void CastRay(Vector2 screenPoint, List<HitArea> hits) => _rayCaster.Cast(_screenCanvases, screenPoint, hits);

    /// <summary>
    /// Puts the pinned rects over their points and lays the screen canvases out. The many world canvases are laid out only
    /// when they are drawn.
    /// </summary>
    internal void Step()
    {
        foreach (var pin in _pins)
        {
            pin.Follow();
        }

        foreach (var canvas in _screenCanvases)
        {
            _layout.Walk(canvas, canvas.ToScreen);
        }
    }

    internal void Add(Canvas canvas)
    {
        if (canvas.Space == CanvasSpace.World)
        {
            _worldCanvases.Add(canvas);
        }
        else
        {
            _screenCanvases.Insert(_screenCanvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
        }
    }

    internal void Add(WorldPin pin) => _pins.Add(pin);

    internal void Remove(WorldPin pin) => _pins.Remove(pin);

    internal void Remove(Canvas canvas) => (canvas.Space == CanvasSpace.World ? _worldCanvases : _screenCanvases).Remove(canvas);
}
