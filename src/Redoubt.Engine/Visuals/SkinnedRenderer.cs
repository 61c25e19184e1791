using Redoubt.Engine.Visuals.Modelling;

namespace Redoubt.Engine.Visuals;

/// <summary>Draws each part of a mesh at the object that its bone names, also after that object has left the skeleton.</summary>
public sealed class SkinnedRenderer : MeshSource
{
    private readonly Dictionary<string, Transform> _bones = [];

    /// <summary>The top of the skeleton; the renderer's own object if there is none.</summary>
    [Authored] private Transform? _skeleton;

    public override Transform? AnchorOf(MeshPiece piece) =>
        piece.Bone is null ? Transform
        : _bones.TryGetValue(piece.Bone, out var bone) && bone.SceneObject.IsActive ? bone
        : null;

    protected override void HandleCreated() => CollectBones(_skeleton ?? Transform);

    private void CollectBones(Transform bone)
    {
        _bones.TryAdd(bone.SceneObject.Name, bone);
        foreach (var child in bone.Children)
        {
            CollectBones(child);
        }
    }
}
