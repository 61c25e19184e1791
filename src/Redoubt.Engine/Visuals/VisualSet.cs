using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Engine.Visuals;

/// <summary>Everything in a world that sees or is seen, each kind in the order in which it was enabled.</summary>
public sealed class VisualSet
{
    private readonly Lighting _daylight = new();

    public IReadOnlyList<Camera> Cameras => EnabledCameras;

    public IReadOnlyList<Renderer> Renderers => EnabledRenderers;

    /// <summary>The camera that is drawn first, if there is one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in EnabledCameras)
            {
                first = first is null || camera.Order < first.Order ? camera : first;
            }

            return first;
        }
    }

    /// <summary>The light of the sun that was enabled last, or plain daylight.</summary>
    public Lighting Lighting => Suns.Count > 0 ? Suns[^1].Lighting : _daylight;

    internal List<Camera> EnabledCameras { get; } = [];

    internal OrderedSet<Renderer> EnabledRenderers { get; } = [];

    internal List<VirtualCamera> VirtualCameras { get; } = [];

    internal List<CameraRig> Rigs { get; } = [];

    internal List<Sun> Suns { get; } = [];

    /// <summary>Runs after the late steps, when everything that a camera may follow has come to rest.</summary>
    internal void MoveCameras()
    {
        foreach (var rig in Rigs)
        {
            rig.Move();
        }
    }
}
