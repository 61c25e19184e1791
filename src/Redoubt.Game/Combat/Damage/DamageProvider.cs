namespace Redoubt.Game.Combat.Damage;

/// <summary>Something that hurts what it touches.</summary>
public abstract class DamageProvider : Component
{
    /// <summary>Builds one hit and delivers it.</summary>
    public abstract void ProvideDamage(DamageReceiver receiver);
}
