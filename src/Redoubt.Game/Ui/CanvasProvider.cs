using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Ui;

/// <summary>Publishes a canvas.</summary>
public sealed class CanvasProvider : DataProvider<Canvas>
{
    /// <summary>The id of the canvas whose scale factor turns screen distances into canvas units.</summary>
    public const string ScaleId = "Canvas Provider";
}
