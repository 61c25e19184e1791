namespace Redoubt.Game.Core.Attributes;

/// <summary>Marks an object that is passed around as data: a holder, a hit, a state machine's value.</summary>
public interface IData;
