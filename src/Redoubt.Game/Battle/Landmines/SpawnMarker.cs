/*
 * Holds the authored settings of one landmine's place, and looks up its type id and mesh among its
 * own attributes, giving an empty id or a null mesh where there is none.
 */
using Redoubt.Engine.Visuals;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Battle.Landmines;

/// <summary>A level designer's note of where a landmine goes. The running game does not read it.</summary>
public sealed class SpawnMarker : AttributableBehaviour
{
    [Authored] public bool IsArtilleryBarrageLandmine { get; init; }

    [Authored] public bool IsStaticInChainLandmine { get; init; }

    [Authored] public int ArtilleryBarrageNumber { get; init; }

    [Authored] public int ArtilleryBarrageBunchNumber { get; init; }

    [Authored] public int ChainNumber { get; set; }

    [Authored] public ItemData? StaticData { get; init; }

    [Authored] public Color Color { get; init; }

    public string LandmineTypeId => this.GetAttribute<StaticsTag, IdAttribute>()?.Value ?? "";

    public Mesh? Mesh => this.GetAttribute<StaticsTag, MeshAttribute>()?.Value;

    public void ResetChainNumber()
    {
        // A chain number of 3 survives on a marker flagged as chained, and becomes 0 on others.
        if (!IsStaticInChainLandmine)
        {
            ChainNumber = 0;
        }
    }
}
