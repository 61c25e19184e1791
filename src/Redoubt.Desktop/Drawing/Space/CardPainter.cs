/*
 * Collects the cards of one view and draws them in a single pass over two lists, ground before
 * air. Ribbons and particles turn into corners as soon as they are added, since one shader serves
 * them all. Decals wait as objects until Draw, which needs their neighbours to decide where one
 * draw call ends. All calls go through the same stream mesh, and each list is emptied once drawn.
 */
using System.Runtime.InteropServices;
using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Particles;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>Draws what is flat and see-through: the decals on the ground, then ribbons and particles over them.</summary>
internal sealed class CardPainter(Gpu gpu, SpritePixels sprites) : IDisposable
{
    private readonly SpriteTextures _pictures = new(gpu, sprites);
    private readonly ShaderProgram _round = new(gpu, "card");
    private readonly ShaderProgram _dashed = new(gpu, "card", "DASHED");
    private readonly ShaderProgram _picture = new(gpu, "card", "PICTURE");
    private readonly StreamMesh<CardVertex> _stream = new(gpu, CardVertex.Layout);
    private readonly List<ProjectedDecal> _decals = [];
    private readonly List<CardVertex> _onGround = [];
    private readonly List<CardVertex> _inAir = [];

    public void Add(ProjectedDecal decal)
    {
        // Drops decals that would show nothing, and keeps zero widths from AddDecal, which divides
        // by half the width.
        if (decal is { Size: { X: > 0, Y: > 0, Z: > 0 }, FadeFactor: > 0 })
        {
            _decals.Add(decal);
        }
    }

    public void Add(in View view, Ribbon ribbon) => _inAir.AddRibbon(view, ribbon);

    public void Add(in View view, ParticleEmitter emitter) => _inAir.AddParticles(view, emitter);

    /// <summary>Draws and forgets what has been added.</summary>
    public void Draw(in View view)
    {
        // Decals keep their order, and neighbours that look alike share a call.
        for (var i = 0; i < _decals.Count; i++)
        {
            _onGround.AddDecal(_decals[i]);
            var style = StyleOf(_decals[i]);
            // Flushes at the last decal or where the style changes: styles A, A, B, A take three
            // calls. Sorting by style would save one but change which decal lies on top.
            if (i == _decals.Count - 1 || StyleOf(_decals[i + 1]) != style)
            {
                Flush(view, _onGround, style.Program, style.Sprite);
            }
        }

        _decals.Clear();
        Flush(view, _inAir, _round, sprite: null);
    }

    public void Dispose()
    {
        _round.Dispose();
        _dashed.Dispose();
        _picture.Dispose();
        _stream.Dispose();
        _pictures.Dispose();
    }

    /// <summary>
    /// A sprite takes precedence over dashes. The sprite is part of the style because a call can
    /// bind only one picture.
    /// </summary>
    private (ShaderProgram Program, Sprite? Sprite) StyleOf(ProjectedDecal decal) =>
        (decal.Sprite is not null ? _picture : decal.Dashes > 0 ? _dashed : _round, decal.Sprite);

    private void Flush(in View view, List<CardVertex> cards, ShaderProgram program, Sprite? sprite)
    {
        if (sprite is not null)
        {
            _pictures.Of(sprite).Bind();
        }

        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        // The span looks straight into the list's storage, so the list may be cleared only after
        // the draw.
        _stream.DrawQuads(CollectionsMarshal.AsSpan(cards));
        cards.Clear();
    }
}
