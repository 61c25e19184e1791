using Redoubt.Engine.Physics;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Battle.Scenery;

/// <summary>
/// Fades a tree, a house or a rock while it stands between the battle camera and a unit of either side, so that nobody
/// fights unseen behind it, and brings it back once the way is clear. A faded piece of scenery keeps its shadow, and lays
/// none of its colour over the units behind it.
/// </summary>
public sealed class SceneryFadeController : Component
{
    /// <summary>The units nearest to the scenery that are looked at; more never stand close enough to it at once.</summary>
    private const int Nearest = 24;

    /// <summary>
    /// Real seconds between two looks along the lines of sight, in which a unit walks a sixth of its width. Neighbours take
    /// turns, so that no frame pays for all of them.
    /// </summary>
    private const float LookInterval = 0.05f;
    private const int Turns = 3;

    /// <summary>Units that it gives way to.</summary>
    [Authored(Required = true)] private LayerMask _units;

    /// <summary>How much of the scenery still shows while it gives way.</summary>
    [Authored] private float _fadedAlpha = 0.3f;

    /// <summary>Real seconds that fading out, or back in, takes.</summary>
    [Authored] private float _fadeDuration = 0.2f;

    private readonly Collider[] _nearby = new Collider[Nearest];
    private readonly Vector3[] _sightPoints = new Vector3[SightPoints.Count];
    private MeshSource[] _renderers = [];
    private float[] _authoredAlphas = [];
    private Bounds[] _localBounds = [];
    private float _fade = 1;
    private double _nextLook;

    /// <summary>Whether it stands in front of a unit now, which it gives way to.</summary>
    public bool IsGivingWay { get; private set; }

    protected override void HandleCreated()
    {
        _renderers = [.. SceneObject.GetComponentsInChildren<MeshSource>()];
        _authoredAlphas = Array.ConvertAll(_renderers, renderer => renderer.Alpha);
        _localBounds = Array.ConvertAll(_renderers, renderer => renderer.Mesh?.Bounds ?? default);
        _nextLook = Clock.RealTime + (Transform.SiblingIndex % Turns * LookInterval / Turns);
    }

    protected override void HandleDisabled()
    {
        IsGivingWay = false;
        Show(_fade = 1);
    }

    protected override void LateStep()
    {
        if (Clock.RealTime >= _nextLook)
        {
            while (_nextLook <= Clock.RealTime)
            {
                _nextLook += LookInterval;
            }

            IsGivingWay = World.Visuals.MainCamera is { } camera && HidesAUnit(camera);
        }

        var goal = IsGivingWay ? _fadedAlpha : 1;
        if (_fade != goal)
        {
            var step = (1 - _fadedAlpha) * Clock.RealDeltaTime / Math.Max(_fadeDuration, 1e-3f);
            Show(_fade = Scalars.MoveTowards(_fade, goal, step));
        }
    }

    private bool HidesAUnit(Camera camera)
    {
        for (var r = 0; r < _renderers.Length; r++)
        {
            var bounds = _localBounds[r];
            var transform = _renderers[r].Transform;
            var centre = transform.ToWorldPoint(bounds.Center);
            var radius = (bounds.Size * transform.Scale).Length() / 2;

            // What it can hide lies behind it, along the line of sight, as far as that line reaches the ground.
            var sight = -SightPoints.TowardEye(camera, centre).Direction;
            var ground = sight.Y < -0.01f ? centre + (sight * (centre.Y / -sight.Y)) : centre;
            var reach = (Vector3.Distance(centre, ground) / 2) + radius + SightPoints.LargestUnit;
            var found = World.Physics.FindInSphere((centre + ground) / 2, reach, _units, _nearby);
            for (var i = 0; i < found; i++)
            {
                var points = SightPoints.Of(_nearby[i].Bounds, camera, _sightPoints);
                foreach (var point in points)
                {
                    if (_renderers[r].Blocks(SightPoints.TowardEye(camera, point)))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    private void Show(float fade)
    {
        for (var i = 0; i < _renderers.Length; i++)
        {
            _renderers[i].Alpha = _authoredAlphas[i] * fade;
            _renderers[i].KeepsShadow = fade < 1;
            _renderers[i].GivesWayTo = fade < 1 ? _units : default;
        }
    }
}
