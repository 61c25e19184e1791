namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>Builds the solid between two outlines of equal length, with its edges cut off.</summary>
internal static class Extrusion
{
    public static Surface Between(Vector3[] bottom, Vector3[] top, float bevel)
    {
        if (Vector3.Dot(Surface.AreaNormal(bottom), top[0] - bottom[0]) < 0)
        {
            (bottom, top) = ([.. bottom.Reverse()], [.. top.Reverse()]);
        }

        var count = bottom.Length;
        var surface = new Surface();
        var floor = Face(surface, [.. bottom.Reverse()], bevel).Reverse().ToArray();
        var roof = Face(surface, top, bevel);
        var walls = new int[count][];
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            walls[i] = Face(surface, [bottom[i], bottom[next], top[next], top[i]], bevel);
        }

        // The bevels reuse the corners of the faces, so the light rolls smoothly over them at no cost in vertices.
        for (var i = 0; i < count && bevel > 0; i++)
        {
            var next = (i + 1) % count;
            var (wall, nextWall) = (walls[i], walls[next]);
            surface.Quad(wall[0], wall[1], floor[next], floor[i]);
            surface.Quad(wall[3], wall[2], roof[next], roof[i]);
            surface.Quad(wall[1], wall[2], nextWall[3], nextWall[0]);
            surface.Triangle(wall[1], nextWall[0], floor[next]);
            surface.Triangle(wall[2], nextWall[3], roof[next]);
        }

        return surface;
    }

    /// <summary>Adds a face, drawn in from its edges by the bevel, and returns its corners.</summary>
    private static int[] Face(Surface surface, Vector3[] outline, float bevel)
    {
        var normal = Vector3.Normalize(Surface.AreaNormal(outline));
        var corners = new int[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var before = outline[i] - outline[(i + outline.Length - 1) % outline.Length];
            var after = outline[(i + 1) % outline.Length] - outline[i];
            var inward1 = Vector3.Normalize(Vector3.Cross(normal, before));
            var inward2 = Vector3.Normalize(Vector3.Cross(normal, after));
            var mitre = (inward1 + inward2) / Math.Max(0.05f, 1 + Vector3.Dot(inward1, inward2));

            // On a short edge the two corners must not pass each other.
            var inset = Math.Min(bevel, 0.6f * Math.Min(before.Length(), after.Length()) / mitre.Length());
            corners[i] = surface.Add(outline[i] + (mitre * inset), normal);
        }

        surface.Polygon(corners);
        return corners;
    }
}
