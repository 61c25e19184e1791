using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Combat.Effects;

/// <summary>A short-lived, pooled effect. Switching its object off sends it back to the pool.</summary>
public class VisualEffect : PooledBehaviour
{
    public virtual void InitEffect(Vector3 position) => Transform.Position = position;
}
