using Redoubt.Engine.Physics;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Damage;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Battle.Landmines;

/// <summary>
/// A fuse that is lit once, by a touch or by another blast. A mine with health shrugs off touches until it has none.
/// </summary>
public sealed class StaticOnGroundLandmineTimerController : LandmineTimerController
{
    private const float ChainFuseShare = 0.2f;

    [Authored] private TriggerObserver _startTriggerObserver = null!;

    /// <summary>The layers of blasts, which light a shorter fuse whatever the mine's health.</summary>
    [Authored] private LayerMask _explosionChainMasks;

    private bool _isTriggered;

    public override void HandleTimerStart(Collider? collider) => Answer(collider).Forget();

    protected override void HandleEnabled()
    {
        _isTriggered = false;
        WhileEnabled(
            () => _startTriggerObserver.TriggerEnter += HandleTimerStart,
            () => _startTriggerObserver.TriggerEnter -= HandleTimerStart);
    }

    private async Flow Answer(Collider? collider)
    {
        if (_isTriggered || (collider.Exists() && collider.Transform.Parent == Transform.Parent))
        {
            return;
        }

        var isChain = collider.Exists() && _explosionChainMasks.Contains(collider);
        if (!isChain && Attributable.GetAttribute<CharacteristicsTag, HealthAttribute>() is { } health)
        {
            // What touched the mine may not have dealt its damage yet. Meanwhile another touch may light the fuse.
            await Wait.NextFrame();
            if (health.Value > 0 || _isTriggered || !IsActiveAndEnabled)
            {
                return;
            }
        }

        _isTriggered = true;
        await (isChain ? Light(FuseSeconds * ChainFuseShare, growSpeed: 0) : Light(FuseSeconds, growSpeed: 1));
    }
}
