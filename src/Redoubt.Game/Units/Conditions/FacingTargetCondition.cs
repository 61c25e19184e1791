using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>
/// A part of the unit points at the target. The error is not a true angle but 90 × (1 − cosine):
/// 5 allows about 19 degrees, 1 about 8.5 and 0.2 about 3.8.
/// </summary>
public sealed class FacingTargetCondition(Fighter unit, Transform part, float angleError) : ICondition
{
    public bool Check() => unit.Target is { } target
        && 90 * (1 - Vector3.Dot((target.Transform.Position - part.Position).Flat().Normalized(), part.Forward)) <= angleError;
}
