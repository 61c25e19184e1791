using Redoubt.Desktop.Drawing.Gl;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>The round shape that is cut out of a card, with lengths as shares of its radius.</summary>
internal readonly record struct CardShape(float Softness, float InnerRadius = 0, float Fill = 1, float Dashes = 0);

/// <summary>A corner of a card: a flat, unlit, see-through quad. The colour is premultiplied.</summary>
internal readonly record struct CardVertex(Vector3 Position, Vector2 Point, Vector4 Color, CardShape Shape)
{
    public static readonly VertexField[] Layout =
        [VertexField.Float3, VertexField.Float2, VertexField.Float4, VertexField.Float4];
}
