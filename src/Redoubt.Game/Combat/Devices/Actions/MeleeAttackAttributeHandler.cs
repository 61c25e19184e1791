using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices.Actions;

/// <summary>Carries out a strike: opens the hit box for a moment, then holds the device until its attack rate is up.</summary>
public sealed class MeleeAttackAttributeHandler : AttributeHandler
{
    private const float HitWindowSeconds = 0.1f;

    [Authored] private SceneObject _hitBox = null!;

    protected override void HandleEnabled() => this.WhenEffectAdded<AttackEffectAttribute>(Attributable, () => Strike().Forget());

    private async Flow Strike()
    {
        var endTime = Attributable.AttackEndTime(Clock);
        _hitBox.SetActive(true);
        await Wait.Seconds(HitWindowSeconds);
        if (_hitBox.Exists())
        {
            _hitBox.SetActive(false);
        }

        if (Clock.Time < endTime)
        {
            await Wait.Seconds((float)(endTime - Clock.Time));
        }

        Attributable.EndAction<AttackEffectAttribute>();
    }
}
