using System.Runtime.InteropServices;
using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Visuals.Modelling;
using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>The ways in which a copy of a mesh is drawn, each with a shader of its own.</summary>
internal enum MeshPass
{
    /// <summary>
    /// So small in the picture that it may look its shadow up per vertex, which saves a software renderer much.
    /// </summary>
    Small,
    Solid,
    Striped,
    Blended,

    /// <summary>See-through, and drawn over no figure: scenery faded to show the units behind it.</summary>
    GivingWay,
}

/// <summary>One piece of a mesh on the graphics card, and the copies of it that the current view draws.</summary>
internal sealed class MeshBatch : IDisposable
{
    private static readonly VertexField[] VertexLayout = [VertexField.Float4, VertexField.Float4, VertexField.Float4];

    private readonly GL _gl;
    private readonly InstancedMesh<MeshVertex, MeshInstance> _mesh;
    private readonly InstancedMesh<Vector3, InstancePose> _shadow;

    private static readonly int Passes = Enum.GetValues<MeshPass>().Length;

    // A mirrored copy winds the other way round, so each list has a twin for those; and figures, which scenery that gives
    // way shows through, are drawn apart from the rest.
    private readonly List<MeshInstance>[] _copies = [.. Enumerable.Range(0, 4 * Passes).Select(_ => new List<MeshInstance>())];
    private readonly List<InstancePose>[] _casters = [[], []];

    public MeshBatch(Gpu gpu, MeshPiece piece)
    {
        _gl = gpu.Gl;
        Piece = piece;
        _mesh = new(gpu, piece.Triangles.Vertices, piece.Triangles.Indices, VertexLayout, MeshInstance.Layout);
        var corners = Array.ConvertAll(piece.Shadow.Vertices, vertex => vertex.Position);
        _shadow = new(gpu, corners, piece.Shadow.Indices, [VertexField.Float3], InstancePose.Layout);
    }

    public MeshPiece Piece { get; }

    /// <summary>The number of the last view that drew it.</summary>
    public long LastView { get; set; }

    public void Add(MeshPass pass, bool isFigure, in MeshInstance copy, bool isMirrored) =>
        _copies[ListOf(pass, isFigure) + (isMirrored ? 1 : 0)].Add(copy);

    public void AddCaster(in InstancePose pose, bool isMirrored) => _casters[isMirrored ? 1 : 0].Add(pose);

    public bool Has(MeshPass pass) => Has(pass, isFigure: false) || Has(pass, isFigure: true);

    public bool Has(MeshPass pass, bool isFigure)
    {
        var list = ListOf(pass, isFigure);
        return _copies[list].Count + _copies[list + 1].Count > 0;
    }

    public void Draw(MeshPass pass, bool isFigure) => Draw(_mesh, _copies.AsSpan(ListOf(pass, isFigure), 2));

    public void DrawShadows() => Draw(_shadow, _casters);

    public void Clear()
    {
        Array.ForEach(_copies, static copies => copies.Clear());
        Array.ForEach(_casters, static casters => casters.Clear());
    }

    public void Dispose()
    {
        _mesh.Dispose();
        _shadow.Dispose();
    }

    private static int ListOf(MeshPass pass, bool isFigure) => (4 * (int)pass) + (isFigure ? 2 : 0);

    private void Draw<TVertex, TInstance>(InstancedMesh<TVertex, TInstance> mesh, ReadOnlySpan<List<TInstance>> twins)
        where TVertex : unmanaged
        where TInstance : unmanaged
    {
        for (var twin = 0; twin < 2; twin++)
        {
            if (twins[twin].Count > 0)
            {
                _gl.FrontFace(twin == 0 ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
                mesh.Draw(CollectionsMarshal.AsSpan(twins[twin]));
            }
        }
    }
}
