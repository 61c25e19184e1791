namespace Redoubt.Game.Core.Prices;

/// <summary>Something that the player can pay.</summary>
public interface IPrice;

/// <summary>What a handler has to report about a price.</summary>
public interface IPriceStatus;
