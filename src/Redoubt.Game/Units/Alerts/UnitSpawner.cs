using Redoubt.Game.Battle;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Alerts;

/// <summary>Brings a level's defenders to life and wires their alerts. When the main target falls, they fall with it.</summary>
public sealed class UnitSpawner : Component
{
    // Neighbours are found by their colliders, so the alerts wait until everybody has settled in.
    private const int FramesBeforeAlerts = 5;

    [Authored] private List<Unit> _spawnOnEnable = [];

    /// <summary>Every unit under this object is spawned too, so that a level need not list its defenders twice.</summary>
    [Authored] private SceneObject? _garrison;
    [Authored] private LevelController _levelController = null!;
    [Authored] private MainTargetAttackedAlert _mainTargetAttackedAlert = null!;

    protected override void HandleCreated() =>
        _spawnOnEnable = [.. _spawnOnEnable.Union(_garrison?.GetComponentsInChildren<Unit>() ?? [])];

    protected override void HandleEnabled() => Spawn().Forget();

    private async Flow Spawn()
    {
        var (mainTarget, enabling) = (_levelController.MainTarget, Enabling);
        foreach (var unit in _spawnOnEnable)
        {
            unit.SceneObject.SetActive(true);
            unit.EnsureAttribute<VariablesTag, LevelMainTargetAttribute>().SetValue(mainTarget);
            unit.EnsureAttribute<CharacteristicsTag, HomePositionAttribute>().SetValue(unit.Transform.Position);
        }

        _mainTargetAttackedAlert.Initialize(_spawnOnEnable, mainTarget);
        await Wait.Frames(FramesBeforeAlerts);
        foreach (var unit in _spawnOnEnable)
        {
            unit.SceneObject.GetComponentInChildren<UnitAttackedAlert>()?.Initialize();

            // Sight tells units apart by the names of their roots, so each must be a root of its own.
            unit.Transform.SetParent(null);
        }

        if (IsActiveAndEnabled && Enabling == enabling)
        {
            this.WhenEffectAdded<DeathAttribute>(mainTarget, MainTargetDestroyedHandler);
        }
    }

    private void MainTargetDestroyedHandler()
    {
        foreach (var unit in _spawnOnEnable.Where(unit => !unit.IsDead()))
        {
            unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().SetValue(0);
            unit.DisableDamageUI();
        }
    }
}
