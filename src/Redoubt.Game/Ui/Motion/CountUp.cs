using Redoubt.Engine.Tweening;

namespace Redoubt.Game.Ui.Motion;

/// <summary>The way in which every number on a screen runs up from zero.</summary>
public static class CountUp
{
    /// <summary>Scaled seconds that the count takes.</summary>
    public const float Seconds = 1;

    /// <summary>Scaled seconds for which a tile stands still before it counts.</summary>
    public const float Pause = 0.25f;

    /// <summary>Shows zero at once, and takes the place of the target's earlier tweens.</summary>
    public static Tween Start(Component target, float to, Action<float> show)
    {
        target.World.Tweens.Kill(target);
        show(0);
        return target.World.Tweens.Value(target, 0f, to, Seconds, show);
    }
}
