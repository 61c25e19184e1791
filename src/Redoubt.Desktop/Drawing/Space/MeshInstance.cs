using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Visuals;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>Where one copy of a mesh stands: the three columns of its world matrix.</summary>
internal readonly record struct InstancePose(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static readonly VertexField[] Layout = [VertexField.Float4, VertexField.Float4, VertexField.Float4];

    public static InstancePose Of(in Matrix4x4 matrix)
    {
        var columns = Matrix4x4.Transpose(matrix);
        return new InstancePose(columns.X, columns.Y, columns.Z);
    }
}

/// <summary>
/// Everything that a material and a renderer say about one copy, which is why all copies can share a draw call.
/// </summary>
internal readonly record struct InstanceLook(Vector4 Color, float Whiteness, float Wash, float Glow, float Cover, Vector2 Stripes)
{
    public bool IsBlended => Color.W < 1 || Cover < 1;

    public static InstanceLook Of(Renderer renderer, int slot, Color color)
    {
        var material = renderer.MaterialOf(slot);
        var shift = material.Stripes > 0 ? renderer.StripeOffset * material.StripeTravel % (1 / material.Stripes) : 0;
        return new InstanceLook(
            (material.Color * color).ToVector(),
            renderer.GetFloat(Material.Whiteness, slot),
            material.Wash,
            material.Glow,
            material.Additive ? 0 : 1,
            new Vector2(material.Stripes, shift));
    }
}

/// <summary>One copy of a mesh, as the mesh shader reads it.</summary>
internal readonly record struct MeshInstance(InstancePose Pose, InstanceLook Look)
{
    public static readonly VertexField[] Layout =
        [.. InstancePose.Layout, VertexField.Float4, VertexField.Float4, VertexField.Float2];
}
