namespace Redoubt.Game.Battle.Interplays;

/// <summary>Something that a unit reacts to when it walks into it.</summary>
public interface IInterplayObject;

/// <summary>The base of the scene components that units react to.</summary>
public abstract class InterplayObject : Component, IInterplayObject;
