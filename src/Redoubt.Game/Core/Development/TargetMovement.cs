namespace Redoubt.Game.Core.Development;

/// <summary>Moves its object across and up with the input axes.</summary>
public sealed class TargetMovement : Component
{
    /// <summary>Units per fixed step.</summary>
    [Authored] private float _speed;

    protected override void FixedStep() =>
        Transform.Position += new Vector3(World.Input.GetAxis("Horizontal"), World.Input.GetAxis("Vertical"), 0) * _speed;
}
