using Redoubt.Engine.Physics;

namespace Redoubt.Game.Combat.Damage;

/// <summary>Something that hurts what it touches.</summary>
public abstract class DamageProvider : Component
{
    /// <summary>Builds one hit and delivers it.</summary>
    public abstract void ProvideDamage(DamageReceiver receiver);

    /// <summary>Hits the receiver on each collider's own object, once per collider.</summary>
    protected void ProvideDamage(ReadOnlySpan<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            if (collider.GetComponent<DamageReceiver>() is { } receiver)
            {
                ProvideDamage(receiver);
            }
        }
    }
}
