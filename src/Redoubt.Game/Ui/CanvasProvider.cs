using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Ui;

/// <summary>Publishes a canvas.</summary>
public sealed class CanvasProvider : DataProvider<Canvas>;
