using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices.Handling;

/// <summary>Moves a weapon between two world positions as its unit starts and stops aiming.</summary>
public sealed class AimAttributeHandler : AttributeHandler
{
    [Authored] private Transform _weaponTransform = null!;
    [Authored] private Vector3 _hipShootingPosition;
    [Authored] private Vector3 _aimShootingPosition;

    protected override void HandleEnabled()
    {
        this.WhenEffectAdded<AimEffectAttribute>(Attributable, () => _weaponTransform.Position = _aimShootingPosition);
        this.WhenEffectRemoved<AimEffectAttribute>(Attributable, () => _weaponTransform.Position = _hipShootingPosition);
    }
}
