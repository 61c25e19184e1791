namespace Redoubt.Engine.Tweening;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,

    /// <summary>Overshoots the end by a tenth and settles back.</summary>
    OutBack,
    OutBounce,
}
