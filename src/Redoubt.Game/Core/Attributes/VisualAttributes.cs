using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Core.Attributes;

/// <summary>A material to dress something in.</summary>
public class MaterialAttribute : ReferenceAttribute<Material>;

/// <summary>A mesh to dress something in.</summary>
public class MeshAttribute : ReferenceAttribute<Mesh>;

/// <summary>The renderer that takes the holder's material.</summary>
public class RendererAttribute : ScenePartAttribute<Renderer>;

/// <summary>The skinned renderer that takes the holder's mesh.</summary>
public sealed class SkinnedRendererAttribute : RendererAttribute;

/// <summary>The component that takes the holder's mesh.</summary>
public class MeshSourceAttribute : ScenePartAttribute<MeshSource>;
