namespace Redoubt.Game.Core.Assets;

/// <summary>A contract for an asset that is named by its address and not touched until it is asked for.</summary>
public abstract class CatalogContract : IAssetsContract
{
    public abstract CatalogReference CatalogReference { get; }

    public int ReferencesCount { get; set => field = Math.Max(value, 0); }
}
