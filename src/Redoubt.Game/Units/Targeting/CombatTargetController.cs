using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Units.Targeting;

/// <summary>An enemy looks round now and then, and takes on the best intruder only if that one is coming its way.</summary>
public sealed class CombatTargetController : TargetController
{
    private readonly StopWatch _scanWatch = new(0, isActive: true);

    /// <summary>The least scaled seconds between two scans while it has no target.</summary>
    [Authored] private float _detectionRate;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        this.WhenEffectAdded<DeathAttribute>(Attributable, ResetTarget);
    }

    protected override void Step()
    {
        base.Step();
        _scanWatch.Tick(Clock.DeltaTime);
    }

    protected override bool TakeTurnToScan()
    {
        var isDue = _scanWatch.Check(_detectionRate);
        if (isDue)
        {
            _scanWatch.Reset();
        }

        return isDue;
    }

    protected override bool Accepts(ICombatTarget best) =>
        Vector3.Dot((best.Transform.Position - Transform.Position).Normalized(), best.Transform.Forward) < 0;
}
