namespace Redoubt.Game.Core.Utilities;

/// <summary>Number helpers: unclamped interpolation, number texts and weighted choice.</summary>
public static class Extensions
{
    private static readonly string[] ThousandInts = [.. Enumerable.Range(0, 1000).Select(number => number.ToString())];

    public static float Lerp(float a, float b, float t) => (b * t) + ((1 - t) * a);

    public static float InverseLerp(float a, float b, float value) => (value - a) / (b - a);

    /// <summary>Carries a value from one range over to another, and keeps it inside that one.</summary>
    public static float Remap(this float value, float inputMin, float inputMax, float outputMin, float outputMax)
    {
        var result = Lerp(outputMin, outputMax, InverseLerp(inputMin, inputMax, value));
        return result < outputMin ? outputMin : Math.Min(result, outputMax);
    }

    /// <summary>The number as text. From 0 to 999 that allocates nothing, which suits labels that count.</summary>
    public static string GetString(this int value) => value is >= 0 and < 1000 ? ThousandInts[value] : value.ToString();

    /// <summary>999, 1.50K, 12.00M, and on through B, t and q.</summary>
    public static string GetAbbreviation(this ulong value) => value switch
    {
        < 1_000 => GetString((int)value),
        < 1_000_000 => (value / 1e3).ToString("0.00K"),
        < 1_000_000_000 => (value / 1e6).ToString("0.00M"),
        < 1_000_000_000_000 => (value / 1e9).ToString("0.00B"),
        < 1_000_000_000_000_000 => (value / 1e12).ToString("0.00t"),
        _ => (value / 1e15).ToString("0.00q"),
    };

    /// <summary>Draws a key, each as likely as its weight makes it; -1 when nothing has any weight.</summary>
    public static int GetRandomDictionaryKey(this IReadOnlyDictionary<int, int> weights)
    {
        var draw = World.Current.Random.Range(0, weights.Values.Sum());
        foreach (var (key, weight) in weights)
        {
            if (weight > draw)
            {
                return key;
            }

            draw -= weight;
        }

        return -1;
    }
}
