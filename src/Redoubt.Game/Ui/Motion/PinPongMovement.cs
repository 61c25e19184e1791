namespace Redoubt.Game.Ui.Motion;

/// <summary>A gentle bob in real time.</summary>
public sealed class PinPongMovement : Component
{
    /// <summary>Radians a second.</summary>
    [Authored] private float _speed = 2;

    /// <summary>Divides each frame's move, so a larger value bobs less.</summary>
    [Authored(Required = true)] private float _amplitude;

    private float _moveValue;

    protected override void Step()
    {
        _moveValue += Clock.RealDeltaTime * _speed;
        Transform.LocalPosition += Vectors.Up * (MathF.Sin(_moveValue) / _amplitude);
    }
}
