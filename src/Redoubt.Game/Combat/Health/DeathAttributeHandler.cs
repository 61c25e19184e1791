using Redoubt.Engine.Injection;
using Redoubt.Engine.Navigation;
using Redoubt.Engine.Physics;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Units;
using Redoubt.Game.Units.Movement;
using Redoubt.Game.Units.Ragdolls;
using Redoubt.Game.Units.Targeting;

namespace Redoubt.Game.Combat.Health;

/// <summary>
/// A unit's death: it stops, pays its bounty, falls, lies a moment, sinks and is switched off. Revival puts all that back.
/// </summary>
public sealed class DeathAttributeHandler : AttributeHandler
{
    private const string InventoryId = ItemIds.BaseInventory;
    private const float ShotForce = 10;
    private const float BuildingNudge = 0.1f;
    private const float LyingSeconds = 0.45f;
    private const float SinkStepSeconds = 0.05f;

    [Authored] private string _energyItemId = null!;
    [Authored] private List<SceneObject> _objectsToDisableInstantly = [];
    [Authored] private List<SceneObject> _objectsToDisableAfterDelay = [];

    /// <summary>Switched on at death and never off again, so an effect on a pooled unit must end by itself.</summary>
    [Authored] private List<SceneObject> _dieEffects = [];

    /// <summary>Switched off last. When that is the unit's root, it sends the unit back to its pool.</summary>
    [Authored] private SceneObject? _mainObjectToDisable;

    /// <summary>The body that sinks.</summary>
    [Authored] private SceneObject? _mainView;
    [Authored] private NavigationAgent? _agent;
    [Authored] private ObstacleAgent? _obstacleAgent;
    [Authored] private CarvingObstacle? _obstacle;
    [Authored] private List<AbstractHandler> _abstractHandlers = [];
    [Authored] private List<Collider> _colliders = [];
    [Authored] private RagdollController? _ragDollController;
    [Authored] private AllyCombatTargetController? _combatTargetController;

    /// <summary>How long the body falls before it is frozen.</summary>
    [Authored] private int _millisecondsToDelayMainBody = 250;

    /// <summary>World units that the body sinks with each step. With none it does not sink at all.</summary>
    [Authored] private float _deltaDisappearingDistance;

    /// <summary>The world height at which the body is gone.</summary>
    [Authored] private float _disappearingY = -3;

    /// <summary>The first collider is nudged down for a frame, so that the building's triggers notice the unit go.</summary>
    [Authored] private bool _isInBuilding;

    private InventoriesManager _inventoriesManager = null!;
    private Vector3 _ragDollHitDirection;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventoriesManager = inventoriesManager;

    /// <summary>Holds only until the death itself works out which way the body goes.</summary>
    public void SetHitDirection(Vector3 direction) => _ragDollHitDirection = direction;

    /// <summary>Lowers the body step by step until it is under the ground.</summary>
    public async Flow DeleteBody()
    {
        while (_mainView.Exists() && _deltaDisappearingDistance > 0 && _mainView.Transform.Position.Y > _disappearingY)
        {
            _mainView.Transform.Position -= Vectors.Up * _deltaDisappearingDistance;
            await Wait.Seconds(SinkStepSeconds);
        }
    }

    protected override void HandleEnabled()
    {
        this.WhenEffectAdded<DeathAttribute>(Attributable, () => Die().Forget());
        this.WhenEffectRemoved<DeathAttribute>(Attributable, Revive);
    }

    private static void SetActive(List<SceneObject> objects, bool isActive) => objects.ForEach(each => each.SetActive(isActive));

    private async Flow Die()
    {
        Halt();
        if (Attributable.GetAttribute<CharacteristicsTag, EnergyRewardAttribute>() is { } reward)
        {
            _inventoriesManager.AddItem(InventoryId, _energyItemId, reward.Value);
        }

        ThrowBody();
        SetActive(_dieEffects, true);
        if (_isInBuilding)
        {
            var collider = _colliders[0].Transform;
            collider.Position -= collider.Up * BuildingNudge;
            await Wait.NextFrame();
        }

        _colliders.ForEach(static collider => collider.IsEnabled = false);
        await Wait.Seconds(_millisecondsToDelayMainBody / 1000f);
        _ragDollController?.SetKinematic(true);
        _ragDollController?.SetCollidersEnabled(false);
        await Wait.Seconds(LyingSeconds);
        await DeleteBody();

        SetActive(_objectsToDisableAfterDelay, false);
        _mainObjectToDisable?.SetActive(false);
        _combatTargetController?.IsEnabled = false;
        _mainObjectToDisable?.Transform.Position = Vector3.Zero;
    }

    private void Halt()
    {
        _abstractHandlers.ForEach(static handler => handler.Deactivate());
        Attributable.RemoveEffect<MovementEffectAttribute>();
        _obstacleAgent?.IsEnabled = false;
        _agent?.IsEnabled = false;
        _obstacle?.IsEnabled = false;
        SetActive(_objectsToDisableInstantly, false);
    }

    private void ThrowBody()
    {
        if (_ragDollController is null)
        {
            return;
        }

        var blast = Attributable.GetAttribute<EffectsTag, ExplosiveShellAffectAttribute>();
        var origin = blast?.Position ?? Transform.Position;
        _ragDollHitDirection = blast is null ? -Transform.Forward : Transform.Position - origin;
        _ragDollController.Hit(origin, _ragDollHitDirection, blast?.Damage ?? ShotForce, blast?.Radius ?? 0).Forget();
        Attributable.RemoveEffect<ExplosiveShellAffectAttribute>();
    }

    private void Revive()
    {
        _mainView?.Transform.LocalPosition = Vector3.Zero;
        _mainObjectToDisable?.SetActive(true);
        SetActive(_objectsToDisableAfterDelay, true);
        SetActive(_objectsToDisableInstantly, true);
        _abstractHandlers.ForEach(static handler => handler.Activate());
        _colliders.ForEach(static collider => collider.IsEnabled = true);
        _obstacleAgent?.IsEnabled = true;
        _combatTargetController?.IsEnabled = true;
    }
}
