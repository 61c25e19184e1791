using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Core.Data;

/// <summary>Publishes a camera.</summary>
public sealed class CameraProvider : DataProvider<Camera>;
