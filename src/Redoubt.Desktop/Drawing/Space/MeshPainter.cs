using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Modelling;
using Redoubt.Engine.Visuals.Particles;
using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>Gathers the meshes that a view sees, and draws all copies of each piece in one call.</summary>
internal sealed class MeshPainter(Gpu gpu) : IDisposable
{
    /// <summary>A piece that has not been drawn for so many views is taken off the graphics card.</summary>
    private const int ViewsKept = 600;

    /// <summary>The share of the view's height that a small piece spans at most.</summary>
    private const float SmallShare = 0.075f;

    private readonly Dictionary<MeshPiece, MeshBatch> _batches = [];
    private readonly Dictionary<(MeshPass, bool), ShaderProgram> _programs = [];
    private readonly List<MeshBatch> _inView = [];
    private readonly ShaderProgram _shadowProgram = new(gpu, "shadow");
    private readonly ShadowMap _shadowMap = new(gpu);
    private long _viewNumber;
    private bool _hasShadows;

    /// <summary>The layers that some see-through scenery in view gives way to, whose renderers are the figures.</summary>
    private LayerMask _figures;

    /// <param name="figures">The layers that scenery in view gives way to.</param>
    public void Begin(LayerMask figures)
    {
        _inView.ForEach(static batch => batch.Clear());
        _inView.Clear();
        (_hasShadows, _figures) = (false, figures);
        if (++_viewNumber % ViewsKept == 0)
        {
            Evict(unusedSince: _viewNumber - ViewsKept);
        }
    }

    public void Add(in View view, MeshSource source)
    {
        foreach (var piece in source.Mesh is { } mesh ? mesh.Pieces : [])
        {
            if (source.AnchorOf(piece) is { } anchor)
            {
                var look = InstanceLook.Of(source, piece.Slot, source.Color);
                var kind = (look.IsBlended && source.GivesWayTo.Bits != 0, _figures.Has(source.SceneObject.Layer)) switch
                {
                    (true, _) => Kind.GivingWay,
                    (_, true) => Kind.Figure,
                    _ => Kind.Other,
                };
                Add(view, piece, anchor.Matrix, look, source.CastsShadow && (!look.IsBlended || source.KeepsShadow), kind);
            }
        }
    }

    public void Add(in View view, ParticleEmitter emitter, Mesh mesh)
    {
        for (var i = 0; i < emitter.ParticleCount; i++)
        {
            if (!emitter.TryGetParticle(i, out var particle) || particle.Size <= 0)
            {
                continue;
            }

            var matrix = Matrix4x4.CreateFromAxisAngle(particle.Axis, float.DegreesToRadians(particle.Angle))
                * Matrix4x4.CreateScale(particle.Size);
            matrix.Translation = particle.Position;
            foreach (var piece in mesh.Pieces)
            {
                var look = InstanceLook.Of(emitter, piece.Slot, particle.Color);
                Add(view, piece, matrix, look, emitter.CastsShadow && !look.IsBlended, Kind.Other);
            }
        }
    }

    /// <summary>Fills the shadow map, which changes the bound target.</summary>
    public void DrawShadows(in View view)
    {
        if (!_hasShadows)
        {
            return;
        }

        _shadowMap.Begin(view);
        _shadowProgram.Use();
        _shadowProgram.Set("viewProjection", _shadowMap.ViewProjection);
        _inView.ForEach(static batch => batch.DrawShadows());
    }

    /// <summary>
    /// While scenery gives way, each solid marks in the stencil whether it is a figure, wherever it is the nearest thing.
    /// </summary>
    public void DrawSolid(in View view)
    {
        // Within a pass small things go first: the ground that they hide then fails the depth test before it is shaded.
        // A software renderer's small pass comes after the ground all the same, whose few large triangles keep the
        // threads that fill them busy while this one sets up the many small pieces.
        _inView.Sort(static (a, b) => a.Piece.Bounds.Size.X.CompareTo(b.Piece.Bounds.Size.X));
        var gl = gpu.Gl;
        if (_figures.Bits != 0)
        {
            gl.Enable(EnableCap.StencilTest);
            gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
            gl.StencilFunc(StencilFunction.Always, 0, 1);
        }

        Draw(view, MeshPass.Solid);
        Draw(view, MeshPass.Small);
        Draw(view, MeshPass.Striped);
        gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>
    /// Lays down the depth of see-through meshes first, so that only their nearest surface shows. Scenery that gives way goes
    /// first, and nowhere that a figure is the nearest solid.
    /// </summary>
    public void DrawBlended(in View view)
    {
        var gl = gpu.Gl;
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
        if (_figures.Bits != 0)
        {
            gl.Enable(EnableCap.StencilTest);
            gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
            gl.StencilFunc(StencilFunction.Notequal, 1, 1);
            DrawSeeThrough(view, MeshPass.GivingWay);
            gl.Disable(EnableCap.StencilTest);
        }

        DrawSeeThrough(view, MeshPass.Blended);
    }

    public void Dispose()
    {
        Evict(unusedSince: long.MaxValue);
        foreach (var program in _programs.Values)
        {
            program.Dispose();
        }

        _shadowProgram.Dispose();
        _shadowMap.Dispose();
    }

    private static Vector3 Linear(Color color) => (color * color).ToVector().AsVector3();

    private void DrawSeeThrough(in View view, MeshPass pass)
    {
        gpu.Gl.ColorMask(false, false, false, false);
        Draw(view, pass);
        gpu.Gl.ColorMask(true, true, true, true);
        Draw(view, pass);
    }

    private void Add(in View view, MeshPiece piece, in Matrix4x4 matrix, in InstanceLook look, bool castsShadow, Kind kind)
    {
        var centre = Vector3.Transform(piece.Bounds.Center, matrix);
        var half = piece.Bounds.Size / 2;
        var reach =
            ((Vector4.Abs(matrix.X) * half.X) + (Vector4.Abs(matrix.Y) * half.Y) + (Vector4.Abs(matrix.Z) * half.Z)).AsVector3();
        var isSeen = look.Color.W > 0 && piece.Triangles.Indices.Length > 0 && view.Sees(centre, reach);
        var isCaster = castsShadow && view.Camera.Shadows && piece.Shadow.Indices.Length > 0
            && (isSeen || view.SeesShadowOf(centre, reach));
        if (!isSeen && !isCaster)
        {
            return;
        }

        var batch = BatchOf(piece);
        var pose = InstancePose.Of(matrix);
        var isMirrored = Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3()) < 0;
        if (isSeen)
        {
            var pass = kind == Kind.GivingWay
                ? MeshPass.GivingWay
                : PassFor(view, look, Vector3.TransformNormal(half, matrix).Length());
            batch.Add(pass, kind == Kind.Figure, new MeshInstance(pose, look), isMirrored);
        }

        if (isCaster)
        {
            batch.AddCaster(pose, isMirrored);
            _hasShadows = true;
        }
    }

    private MeshPass PassFor(in View view, in InstanceLook look, float radius) =>
        look.IsBlended ? MeshPass.Blended
        : look.Stripes.X > 0 ? MeshPass.Striped
        : gpu.IsSoftware && view.Camera.Orthographic && radius < view.Camera.OrthographicSize * SmallShare ? MeshPass.Small
        : MeshPass.Solid;

    private MeshBatch BatchOf(MeshPiece piece)
    {
        if (!_batches.TryGetValue(piece, out var batch))
        {
            _batches[piece] = batch = new MeshBatch(gpu, piece);
        }

        if (batch.LastView != _viewNumber)
        {
            batch.LastView = _viewNumber;
            _inView.Add(batch);
        }

        return batch;
    }

    private void Draw(in View view, MeshPass pass)
    {
        var isPrepared = false;
        foreach (var batch in _inView)
        {
            if (batch.Has(pass))
            {
                if (!isPrepared)
                {
                    Prepare(view, pass);
                    isPrepared = true;
                }

                batch.Draw(pass, isFigure: false);
                if (batch.Has(pass, isFigure: true))
                {
                    gpu.Gl.StencilFunc(StencilFunction.Always, 1, 1);
                    batch.Draw(pass, isFigure: true);
                    gpu.Gl.StencilFunc(StencilFunction.Always, 0, 1);
                }
            }
        }
    }

    private void Prepare(in View view, MeshPass pass)
    {
        // Scenery that gives way is drawn as any other see-through mesh is.
        pass = pass == MeshPass.GivingWay ? MeshPass.Blended : pass;
        var shadows = _hasShadows && pass != MeshPass.Blended;
        if (!_programs.TryGetValue((pass, shadows), out var program))
        {
            string[] defines =
            [
                pass.ToString().ToUpperInvariant(),
                !shadows ? "NO_SHADOW" : pass == MeshPass.Small ? "SHADOW_PER_VERTEX" : "SHADOW_PER_FRAGMENT",
                gpu.IsSoftware ? "FEW_TAPS" : "MANY_TAPS",
            ];
            _programs[(pass, shadows)] = program = new ShaderProgram(gpu, "mesh", defines);
        }

        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.Set("toSun", -view.Sunlight);
        program.Set("toEye", -view.Forward);
        program.Set("sunlight", Linear(view.Lighting.Sunlight));
        program.Set("sky", Linear(view.Lighting.Sky));
        program.Set("bounce", Linear(view.Lighting.Bounce));
        if (shadows)
        {
            _shadowMap.ApplyTo(program);
        }
    }

    private void Evict(long unusedSince)
    {
        foreach (var (piece, batch) in _batches)
        {
            if (batch.LastView < unusedSince)
            {
                batch.Dispose();
                _batches.Remove(piece);
            }
        }
    }

    /// <summary>What a copy is to scenery that gives way.</summary>
    private enum Kind
    {
        Other,

        /// <summary>A solid that such scenery shows through.</summary>
        Figure,

        /// <summary>See-through scenery, drawn over no figure.</summary>
        GivingWay,
    }
}
