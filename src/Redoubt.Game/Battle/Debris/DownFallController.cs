/*
 * Listens to the pillars while enabled; the first collapse ends the listening, so later ones start
 * no second fall, then the crush sweep runs and the inherited fall begins.
 */
using Redoubt.Engine.Physics;

namespace Redoubt.Game.Battle.Debris;

/// <summary>A roof that drops on everyone under it as soon as one of its pillars has collapsed.</summary>
public sealed class DownFallController : FallController
{
    [Authored] private List<DerbiesController> _pillars = [];

    protected override void HandleEnabled() => _pillars.ForEach(pillar => pillar.OnSelfFallen += HandleFall);

    protected override void HandleDisabled() => CleanUp();

    protected override void Push(RigidBody body, Vector3 impulse) => body.AddImpulse(impulse);

    private void CleanUp() => _pillars.ForEach(pillar => pillar.OnSelfFallen -= HandleFall);

    private void HandleFall()
    {
        CleanUp();
        DerbiesController.Transform.SetParent(null);
        _pillars.ForEach(static pillar => pillar.Transform.SetParent(null));
        // The sweep does nothing until the provider is active, and AddForce would activate it only
        // afterwards.
        DamageProvider.SetActive();
        DamageProvider.HandleApplyDamageUp();
        AddForce().Forget();
    }
}
