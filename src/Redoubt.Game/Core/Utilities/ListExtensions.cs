namespace Redoubt.Game.Core.Utilities;

/// <summary>Helpers for lists and arrays.</summary>
public static class ListExtensions
{
    /// <summary>Every order is equally likely. It draws from the rules' random source unless it is given another.</summary>
    public static void Shuffle<T>(this IList<T> list, RandomSource? random = null)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = (random ??= World.Current.Random).Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
