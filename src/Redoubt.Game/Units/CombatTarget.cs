using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units;

/// <summary>Makes a unit something to fight. It sits on the unit's root, beside the collider that scans find.</summary>
public sealed class CombatTarget : Component, ICombatTarget
{
    [Authored] private IAttributable? _attributable;

    public IAttributable Attributable { get => _attributable ??= this.FindHolder(); set => _attributable = value; }

    /// <summary>The point that shots are aimed at; without one, the root.</summary>
    [Authored] public Transform? Center { get; set; }

    [Authored] public int Priority { get; set; }

    [Authored] public float Radius { get; set; }

    public Vector3 CenterPosition => (Center ?? Transform).Position;
}
