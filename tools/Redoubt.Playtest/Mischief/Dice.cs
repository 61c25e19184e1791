namespace Redoubt.Playtest.Mischief;

/// <summary>The monkey's ways of making up its mind.</summary>
internal static class Dice
{
    public static bool Chance(this RandomSource random, float chance) => random.NextFloat() < chance;

    public static T OneOf<T>(this RandomSource random, params IReadOnlyList<T> choices) =>
        choices[random.Range(0, choices.Count)];
}
