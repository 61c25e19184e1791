namespace Redoubt.Game.Units.Movement;

/// <summary>
/// Lets a guard's template carry its own patrol points: they stay where the guard was posted when it walks off.
/// </summary>
public sealed class PatrolRoute : Component
{
    protected override void HandleStarted() => Transform.SetParent(null);
}
