using Redoubt.Game.Battle.Cards;

namespace Redoubt.Playtest.Playing.Tactics;

/// <summary>What a player learns about the cards from their descriptions and a few battles.</summary>
internal static class Troops
{
    private static readonly Dictionary<string, Lore> Known = new()
    {
        ["Infantry Squad"] = new(Depth: 1.6f, Brawler: 1, Shooter: 1, Armour: 1.5f),
        ["Rifle Platoon"] = new(Depth: 3.4f, Brawler: 1.5f, Shooter: 1, Armour: 0.5f),
        ["Grenadier"] = new(Depth: 4, Brawler: 0.7f, Shooter: 1.3f, Armour: 1),
        ["Commando"] = new(Depth: 2.2f, Brawler: 1.6f, Shooter: 0.7f, Armour: 0.5f),
        ["Tank"] = new(Depth: 2.4f, Brawler: 0.7f, Shooter: 1.6f, Armour: 1.3f),
    };

    private static readonly Lore Unknown = new(Depth: 2.5f, Brawler: 1, Shooter: 1, Armour: 1);

    public static IEnumerable<string> Ids => Known.Keys;

    public static string IdOf(Card card) => card.IdAttribute.Value!;

    /// <summary>How far outside the ring the card is best dropped.</summary>
    public static float DepthOf(string id) => Known.GetValueOrDefault(id, Unknown).Depth;

    /// <summary>How good the card is against a kind of defender, where 1 is fair.</summary>
    public static float WorthAgainst(string id, string kind) => (Known.GetValueOrDefault(id, Unknown), kind) switch
    {
        (var lore, "Brawler") => lore.Brawler,
        (var lore, "Armour") => lore.Armour,
        (var lore, _) => lore.Shooter,
    };

    private sealed record Lore(float Depth, float Brawler, float Shooter, float Armour);
}
