using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units;

/// <summary>A unit as its opponents see it.</summary>
public interface ICombatTarget
{
    IAttributable Attributable { get; }

    Transform Transform { get; }

    /// <summary>The world point that shots are aimed at.</summary>
    Vector3 CenterPosition { get; }

    /// <summary>The body's radius, which counts toward an attacker's reach.</summary>
    float Radius { get; }

    /// <summary>Attackers consider only the targets of the highest priority in sight.</summary>
    int Priority { get; }
}
