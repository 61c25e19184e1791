/*
 * Computes the corners of flat quads, four per card, and appends them to a vertex list that the
 * caller draws. Each corner carries a position, a point within the card's shape, a premultiplied
 * colour and the shape itself, so cards of different looks can sit in one list. Decals and
 * particles become cards through AddCard, while ribbons write their own corners because
 * neighbouring pieces share an edge.
 */
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Particles;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>Turns decals, ribbons and flat particles into cards.</summary>
internal static class CardBuilder
{
    /// <summary>
    /// The width of a star's arm as a share of the card's full extent on that axis.
    /// </summary>
    private const float GlintThickness = 0.22f;

    public static void AddDecal(this List<CardVertex> cards, ProjectedDecal decal)
    {
        // The cross product with up is horizontal, so a tilted decal still lies flat and keeps
        // only its turn.
        var heading = Rotations.Look(Vector3.Cross(decal.Transform.Right, Vectors.Up));
        var half = decal.Size / 2;
        // The outline becomes a share of the radius: 0.5 on a decal 4 wide gives an inner radius
        // of 1 - 0.5 / 2 = 0.75. Without one, 2 lies beyond even a card's corner, at about 1.41.
        // The division needs a width above zero, which CardPainter.Add ensures.
        var shape = new CardShape(decal.Softness, decal.Outline > 0 ? 1 - (decal.Outline / half.X) : 2, decal.Fill, decal.Dashes);
        cards.AddCard(
            decal.Transform.Position with { Y = decal.Height },
            Vectors.Right.Rotated(heading) * half.X,
            Vectors.Forward.Rotated(heading) * half.Y,
            Premultiplied(decal, decal.Color with { A = decal.Alpha * decal.FadeFactor }),
            shape);
    }

    /// <summary>
    /// Builds a strip whose width and colour run from start to end by distance covered, not by
    /// point number. Points at 0, 1 and 4 along a line give shares 0, 0.25 and 1.
    /// </summary>
    public static void AddRibbon(this List<CardVertex> cards, in View view, Ribbon ribbon)
    {
        var last = ribbon.PointCount - 1;
        var (startColor, endColor) =
            (Premultiplied(ribbon, ribbon.Color), Premultiplied(ribbon, ribbon.EndColor ?? ribbon.Color));
        var normal = ribbon.Level ? Vectors.Up : view.Forward;
        var shape = new CardShape(ribbon.Softness);
        var length = 0f;
        for (var i = 0; i < last; i++)
        {
            length += Vector3.Distance(ribbon.PointAt(i), ribbon.PointAt(i + 1));
        }

        var (covered, previousLeft, previousRight) = (0f, default(CardVertex), default(CardVertex));
        // A ribbon with fewer than two points, or with all of them in one place, has length 0 and
        // is skipped, which also keeps the division below from zero.
        for (var i = 0; i <= last && length > 0; i++)
        {
            var (before, point, after) =
                (ribbon.PointAt(Math.Max(i - 1, 0)), ribbon.PointAt(i), ribbon.PointAt(Math.Min(i + 1, last)));
            covered += Vector3.Distance(before, point) / length;
            // A plain ribbon takes its direction at a point from both neighbours, so that pieces
            // meet at a shared edge. A dashed one pairs points 0-1, 2-3 and so on, and both ends
            // of a dash use its own direction.
            var (from, to) = !ribbon.IsDashed ? (before, after) : i % 2 == 0 ? (point, after) : (before, point);
            var side = Vector3.Cross(to - from, normal).Normalized() * (ribbon.Width * float.Lerp(1, ribbon.Taper, covered) / 2);
            var color = Vector4.Lerp(startColor, endColor, covered);
            // The shape point varies only across the ribbon, so softness fades its sides and not
            // its ends.
            var left = new CardVertex(point - side, -Vector2.UnitX, color, shape);
            var right = new CardVertex(point + side, Vector2.UnitX, color, shape);
            // A dash closes at its odd point, and a last even point without a partner draws
            // nothing.
            if (ribbon.IsDashed ? i % 2 == 1 : i > 0)
            {
                cards.AddRange(previousLeft, previousRight, right, left);
            }

            (previousLeft, previousRight) = (left, right);
        }
    }

    public static void AddParticles(this List<CardVertex> cards, in View view, ParticleEmitter emitter)
    {
        var (right, up) = emitter.Level ? (Vectors.Right, Vectors.Forward) : (view.Right, view.Up);
        for (var i = 0; i < emitter.ParticleCount; i++)
        {
            if (!emitter.TryGetParticle(i, out var particle) || particle.Size <= 0)
            {
                continue;
            }

            // Only the part of the velocity that lies in the card's plane stretches it.
            var streak = new Vector2(Vector3.Dot(particle.Velocity, right), Vector3.Dot(particle.Velocity, up)) * emitter.Stretch;
            var (sine, cosine) = float.SinCosPi(particle.Angle / 180);
            // A streak shorter than 0.001 has no usable direction, and normalising zero gives NaN,
            // so the particle's own angle in degrees decides: 90 points along up.
            var heading = streak.LengthSquared() > 1e-6f ? Vector2.Normalize(streak) : new Vector2(cosine, sine);
            // These are half extents. Size 1 with a streak of length 3 gives a card 4 long and 1
            // wide.
            var along = ((right * heading.X) + (up * heading.Y)) * (particle.Size + streak.Length()) / 2;
            var across = ((up * heading.X) - (right * heading.Y)) * particle.Size / 2;

            // Brought forward, so that a puff near the ground is not sliced by it.
            var centre = particle.Position - (emitter.Level ? default : view.Forward * particle.Size / 2);
            cards.AddParticle(emitter.Shape, centre, along, across, Premultiplied(emitter, particle.Color));
        }
    }

    private static void AddParticle(
        this List<CardVertex> cards, ParticleShape shape, Vector3 centre, Vector3 x, Vector3 y, Vector4 color)
    {
        switch (shape)
        {
            case ParticleShape.Star:
                cards.AddCard(centre, x, y * GlintThickness, color, new CardShape(0.7f));
                cards.AddCard(centre, x * GlintThickness, y, color, new CardShape(0.7f));
                break;
            case ParticleShape.Square:
                // With an extent of 0 every corner has the shape's centre as its point, so nothing
                // is rounded off.
                cards.AddCard(centre, x, y, color, new CardShape(0), extent: 0);
                break;
            case ParticleShape.Ring:
                cards.AddCard(centre, x, y, color, new CardShape(0.08f, InnerRadius: 0.88f, Fill: 0));
                break;
            default:
                cards.AddCard(centre, x, y, color, new CardShape(shape == ParticleShape.Soft ? 1 : 0.2f));
                break;
        }
    }

    /// <summary>Adds a card that spans twice x and twice y. With an extent of 0 all of it lies inside its round shape.</summary>
    private static void AddCard(
        this List<CardVertex> cards, Vector3 centre, Vector3 x, Vector3 y, Vector4 color, CardShape shape, float extent = 1) =>
        cards.AddRange(
            new CardVertex(centre - x - y, new Vector2(-extent, -extent), color, shape),
            new CardVertex(centre + x - y, new Vector2(extent, -extent), color, shape),
            new CardVertex(centre + x + y, new Vector2(extent, extent), color, shape),
            new CardVertex(centre - x + y, new Vector2(-extent, extent), color, shape));

    /// <summary>An additive colour is one that covers nothing, so both kinds share a draw call.</summary>
    private static Vector4 Premultiplied(Renderer renderer, Color color)
    {
        // Alpha scales the colour of additive materials too, so they still fade. Red 0.8 at alpha
        // 0.5 becomes 0.4, with an alpha of 0.5 or, if additive, 0.
        var tinted = (renderer.Material.Color * color).ToVector();
        return new Vector4(tinted.AsVector3() * tinted.W, renderer.Material.Additive ? 0 : tinted.W);
    }
}
