/*
 * Turns walkable footprints, less the obstacles, into a flat list of triangle corners. Each
 * footprint becomes a polygon, areas and obstacles are merged separately, and the difference is
 * triangulated polygon by polygon. Clearance is spent here, so an agent can afterwards be treated
 * as a point.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Redoubt.Engine.Navigation.Meshes;

/// <summary>Cuts the ground on which an agent's centre may stand into triangles.</summary>
internal static class Triangulation
{
    private const int AreaSegmentsPerQuarter = 12;
    private const int RoundObstacleSegmentsPerQuarter = 4;
    private const int CornerSegmentsPerQuarter = 2;

    // A power of two, so that the snapped coordinates are exact as floats.
    private const double SnapsPerUnit = 1024;

    /// <summary>
    /// Three corners per triangle, counter-clockwise, all at least the clearance away from edges and obstacles.
    /// </summary>
    public static Vector2[] Of(IEnumerable<Footprint> areas, IEnumerable<Footprint> obstacles, float clearance)
    {
        var factory = new GeometryFactory();
        // Merging must come before shrinking: two 10-wide areas side by side with clearance 0.5
        // give one 19-wide strip, whereas shrinking each first would leave a gap of 1 at the seam.
        var ground = Union(areas.Select(area => Grow(area, 0, AreaSegmentsPerQuarter))).Buffer(-clearance);
        var blocked = Union(obstacles.Select(obstacle => Grow(
            obstacle, clearance, obstacle.Radius > clearance ? RoundObstacleSegmentsPerQuarter : CornerSegmentsPerQuarter)));
        var open = OverlayNG.Overlay(ground, blocked, OverlayNG.DIFFERENCE, new PrecisionModel(SnapsPerUnit));

        var corners = new List<Vector2>();
        foreach (var polygon in PolygonExtracter.GetPolygons(open).Where(polygon => !polygon.IsEmpty))
        {
            foreach (var triangle in new ConstrainedDelaunayTriangulator(polygon).GetTriangles())
            {
                var (a, b, c) = (Corner(0), Corner(1), Corner(2));
                // Swapping b and c reverses a clockwise triangle without moving it.
                corners.AddRange(PlanGeometry.Side(a, b, c) > 0 ? [a, b, c] : [a, c, b]);

                Vector2 Corner(int i) => new((float)triangle.GetCoordinate(i).X, (float)triangle.GetCoordinate(i).Y);
            }
        }

        return [.. corners];

        // The hull of coinciding points is a single point, so a footprint with no size and radius
        // 2 buffers into a disc.
        Geometry Grow(Footprint footprint, float margin, int segments) => factory
            .CreateMultiPointFromCoords([.. footprint.Points.Select(point => new Coordinate(point.X, point.Y))])
            .ConvexHull()
            .Buffer(footprint.Radius + margin, segments);

        // With nothing to merge, the empty polygon lets the later steps run unchanged.
        Geometry Union(IEnumerable<Geometry> parts) => OverlayNGRobust.Union(parts.ToList()) ?? factory.CreatePolygon();
    }
}
