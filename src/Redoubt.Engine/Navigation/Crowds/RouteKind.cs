namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>How a route deals with carving obstacles.</summary>
internal enum RouteKind
{
    /// <summary>The shortest way on the mesh, with nobody standing in its first stretch.</summary>
    Direct,

    /// <summary>A way round them.</summary>
    Detour,

    /// <summary>They have penned the walker in, so it takes the shortest way and slips between them.</summary>
    Escape,
}
