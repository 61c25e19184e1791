using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Battle.Placement;

/// <summary>The ghosts of a card's units, which show where they would stand and whether they may.</summary>
public sealed class UnitPreview
{
    private readonly Unit _body;
    private readonly Material _defaultPreviewMaterial;
    private readonly Material _wrongPlacingMaterial;

    public UnitPreview(Unit body, Material wrongPlacingMaterial)
    {
        (_body, _wrongPlacingMaterial) = (body, wrongPlacingMaterial);
        _defaultPreviewMaterial = body.RequireAttribute<StaticsTag, MaterialAttribute>().Value!;
        body.TutorHit?.SceneObject.SetActive(false);
    }

    public Vector3 Position => _body.Transform.Position;

    /// <summary>The formation: one point for each unit.</summary>
    public List<SceneObject> ConsiderSpawnPoints() =>
        _body.RequireAttribute<StaticsTag, ConsideringSpawnPointsAttribute>().ConsideringSpawnPoints;

    public void Stand(Vector3 spot, Vector3 facing) => _body.Transform.SetPose(spot, Rotations.Look((facing - spot).Flat()));

    /// <summary>Goes back to its container, out of sight.</summary>
    public void Park() => _body.Transform.LocalPosition = Vector3.Zero;

    public void ColorUnits(bool isProper)
    {
        foreach (var renderer in _body.Renderers)
        {
            renderer.Material = isProper ? _defaultPreviewMaterial : _wrongPlacingMaterial;
        }
    }

    /// <summary>The hint stays behind when the preview goes.</summary>
    public void PopOutHint()
    {
        if (_body.TutorHit is { } hint)
        {
            hint.SceneObject.SetActive(false);
            hint.SceneObject.SetActive(true);
            hint.EnableEffect(Position + _body.Transform.Up);
        }
    }

    /// <summary>Sends the ghosts back to their pool.</summary>
    public void PutAway()
    {
        if (_body.Exists())
        {
            _body.SceneObject.SetActive(false);
            Park();
        }
    }
}
