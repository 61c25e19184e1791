using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>The number of a barrage. It has no bounds and changes silently.</summary>
public sealed class ArtilleryBarrageAttribute : ValueAttribute<int>
{
    protected override void Announce()
    {
    }
}
