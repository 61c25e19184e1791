namespace Redoubt.Engine.Tweening;

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    /// <summary>The share of the change that is done at time <paramref name="t"/> of 0..1; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
            Ease.OutBack => 1 + ((t - 1) * (t - 1) * ((2.7f * (t - 1)) + 1.7f)),
            Ease.OutBounce => Bounce(t),
            _ => t,
        },
    };

    // A fall of one time unit, then three hops that each last half as long as the one before, all under one gravity.
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        if (time < 1)
        {
            return time * time;
        }

        time -= 1;
        var hop = 1f;
        while (time > hop && hop > 0.25f)
        {
            time -= hop;
            hop /= 2;
        }

        return 1 - (time * (hop - time));
    }
}
