using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Input.Markers;

/// <summary>Where a point is in relation to a camera's view.</summary>
[Flags]
public enum VisibilityState
{
    None = 0,

    /// <summary>Nobody is watching the point.</summary>
    Inactive = 1,

    Visible = 2,

    /// <summary>In front of the camera, but outside its view or on its very border.</summary>
    Invisible = 4,

    BehindCamera = 8,
}

/// <summary>Tells whether a camera sees one point.</summary>
public interface IVisibilityHandler
{
    Transform CheckedPoint { get; }

    void Activate(Camera? camera);

    void Deactivate();

    VisibilityState GetState();
}
