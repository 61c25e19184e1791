namespace Redoubt.Engine.Navigation;

/// <summary>A wall, a rock or a building: it is cut out of the navigation mesh, and switching it off opens the way.</summary>
public sealed class StaticObstacle : NavigationShape;
