using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>The record of a blast, left on those it hits so that their bodies fly the right way.</summary>
public sealed class ExplosiveShellAffectAttribute : AttributeBase
{
    public Vector3 Position { get; private set; }

    public float Damage { get; private set; }

    public float Radius { get; private set; }

    public void SetValues(Vector3 position, float damage, float radius)
    {
        var hasMoved = !position.IsNear(Position);
        if (hasMoved || damage != Damage || radius != Radius)
        {
            Position = hasMoved ? position : Position;
            Damage = damage;
            Radius = radius;
            RaiseChanged();
        }
    }

    public override void SetInstance(IAttribute? other)
    {
        if (other is ExplosiveShellAffectAttribute blast)
        {
            SetValues(blast.Position, blast.Damage, blast.Radius);
        }
    }
}
