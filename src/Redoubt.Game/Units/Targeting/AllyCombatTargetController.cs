using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Targeting;

/// <summary>
/// An ally looks for a target in every frame. It takes on who is ahead, and who is behind only if already fighting.
/// </summary>
public sealed class AllyCombatTargetController : TargetController
{
    /// <summary>A fighter less than this far ahead or behind is beside the unit, and is passed by.</summary>
    private const float Abreast = 0.25f;

    protected override bool TakeTurnToScan() => true;

    protected override bool Considers(ICombatTarget candidate)
    {
        if (candidate.Attributable.GetAttribute<VariablesTag, CombatTargetAttribute>() is not { } itsTarget)
        {
            return true;
        }

        var ahead = Vector3.Dot(candidate.Transform.Position - Transform.Position, Transform.Forward);
        return ahead > Abreast || (ahead <= -Abreast && itsTarget.Value.Exists());
    }

    protected override void HandleDisabled() => ResetTarget();
}
