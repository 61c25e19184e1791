using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Offers;

/// <summary>An id that never changes: the one that content gives it, or else a new one.</summary>
public sealed class UniqueIdAttribute : StringAttribute
{
    public UniqueIdAttribute() => Value = World.Current.CosmeticRandom.NextGuid().ToString();

    public override void SetValue(string? value)
    {
    }
}
