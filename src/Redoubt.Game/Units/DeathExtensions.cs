using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units;

/// <summary>The question that combat asks most often.</summary>
public static class DeathExtensions
{
    public static bool IsDead(this IAttributable holder) => holder.HasEffect<DeathAttribute>();
}
