/*
 * Holds stateless helpers; the random ones draw on the world's random source, though the shuffle
 * accepts another.
 */
using System.Text.RegularExpressions;

namespace Redoubt.Game.Core.Utilities;

/// <summary>Small helpers for texts, index orders and points.</summary>
public static partial class ExtensionMethods
{
    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace { get; }

    /// <summary>
    /// A whole run of white space becomes one replacement: two spaces between a and b, replaced by
    /// "_", give "a_b".
    /// </summary>
    public static string ReplaceSpace(this string input, string replacement) => WhiteSpace.Replace(input, replacement);

    public static int[] GenerateNumsArray(int count) => [.. Enumerable.Range(0, count)];

    /// <inheritdoc cref="ListExtensions.Shuffle"/>
    public static int[] GenerateShuffledNumsArray(int count, RandomSource? random = null)
    {
        var numbers = GenerateNumsArray(count);
        numbers.Shuffle(random);
        return numbers;
    }

    /// <summary>A random offset from the centre that stays inside the bounds.</summary>
    public static Vector3 GetRandomPointInBounds(this Bounds bounds)
    {
        var random = World.Current.Random;
        // A size of 4 on an axis gives -2 to 2 there; the caller adds the centre.
        return bounds.Size * new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
    }

    public static Vector3 ClampXZ(this Vector3 value, Vector3 min, Vector3 max) =>
        value with { X = Clamp(value.X, min.X, max.X), Z = Clamp(value.Z, min.Z, max.Z) };

    /// <summary>
    /// Unlike Math.Clamp, this does not throw when min exceeds max: with min 8 and max 3, 5 gives 8
    /// and 9 gives 3.
    /// </summary>
    private static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);
}
