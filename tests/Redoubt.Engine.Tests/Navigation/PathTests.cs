/*
 * Compares the engine's path finder with a slow but simple search on random layouts of walls. A
 * seed builds a list of footprints, which goes both to NavigationMesh and to OpenGround, so that
 * the two searches work on the same obstacles in separate geometry. VisibilityGraph then says
 * whether a goal can be reached and how long the shortest way is, and the path from PathFinder has
 * to agree. The seed fixes layout and trips, so a failure can be repeated.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using Redoubt.Engine.Navigation.Meshes;
using Redoubt.Engine.Navigation.Paths;

namespace Redoubt.Engine.Tests.Navigation;

public sealed class PathTests
{
    private const float Clearance = 0.45f;
    private const float HalfField = 15;

    private static readonly GeometryFactory Shapes = new();

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void On_random_layouts_paths_keep_clear_and_are_as_short_as_a_visibility_graph_finds(int seed)
    {
        var random = new RandomSource(seed);
        var obstacles = Enumerable.Range(0, 6 + seed).Select(_ => RandomWall(random)).ToList();
        var mesh = new NavigationMesh([Footprint.Rectangle(new(-HalfField), new(HalfField))], obstacles, Clearance);
        var finder = new PathFinder(mesh);
        var graph = new VisibilityGraph(OpenGround(obstacles));
        List<Vector2> path = [];

        for (var trip = 0; trip < 12; trip++)
        {
            var start = mesh.Nearest(random.InsideUnitCircle() * HalfField)!.Value;
            var goal = mesh.Nearest(random.InsideUnitCircle() * HalfField)!.Value;
            var shortest = graph.ShortestLength(start.Position, goal.Position);
            Assert.Equal(double.IsFinite(shortest), mesh.Connects(start, goal));
            if (double.IsFinite(shortest))
            {
                finder.Find(start, goal, path);
                // The path leaves out its start: with [A, B] the legs are start to A and A to B.
                var legs = path.Prepend(start.Position).Zip(path).ToList();
                Assert.Equal(goal.Position, path[^1]);
                Assert.All(legs, leg => Assert.True(graph.IsClear(leg.First, leg.Second)));
                // The graph's round corners are polygons with two segments per quarter turn, so
                // its length is not exact either.
                Assert.InRange(legs.Sum(leg => Vector2.Distance(leg.First, leg.Second)) / shortest, 0.98, 1.02);
            }
        }
    }

    private static Footprint RandomWall(RandomSource random)
    {
        var placing = Matrix3x2.CreateRotation(random.Range(0, MathF.PI));
        placing.Translation = random.InsideUnitCircle() * HalfField;
        var half = new Vector2(random.Range(0.5f, 6f), random.Range(0.1f, 1.5f));
        return new Footprint([.. Footprint.Rectangle(-half, half).Points.Select(point => Vector2.Transform(point, placing))]);
    }

    /// <summary>
    /// Shrinks the square and grows the walls by the clearance, so an agent is a point in what
    /// remains. The first point is repeated because a polygon's ring has to be closed.
    /// </summary>
    private static Geometry OpenGround(List<Footprint> obstacles) => obstacles.Aggregate(
        Shapes.ToGeometry(new Envelope(-HalfField, HalfField, -HalfField, HalfField)).Buffer(-Clearance),
        (ground, wall) => ground.Difference(
            Shapes.CreatePolygon([.. wall.Points.Append(wall.Points[0]).Select(At)]).Buffer(Clearance, 2)));

    private static Coordinate At(Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// The plainest correct search there is: Dijkstra over every pair of the ground's corners that see each other.
    /// </summary>
    private sealed class VisibilityGraph(Geometry ground)
    {
        /// <summary>
        /// Legs run along edges and through corners, which ContainsProperly rejects, so the ground
        /// is grown by 0.002 first.
        /// </summary>
        private readonly IPreparedGeometry _ground = PreparedGeometryFactory.Prepare(ground.Buffer(0.002));
        private readonly Dictionary<(Vector2, Vector2), bool> _known = [];

        public bool IsClear(Vector2 a, Vector2 b) => _known.TryGetValue((a, b), out var isClear)
            ? isClear
            : _known[(a, b)] = _known[(b, a)] = _ground.ContainsProperly(Shapes.CreateLineString([At(a), At(b)]));

        public double ShortestLength(Vector2 start, Vector2 goal)
        {
            // A closed ring lists its first corner twice, and ToDictionary throws on a repeated
            // key, hence Distinct.
            var open = ground.Coordinates.Select(corner => new Vector2((float)corner.X, (float)corner.Y)).Append(goal)
                .Distinct().ToDictionary(corner => corner, _ => double.PositiveInfinity);
            var (current, length) = (start, 0.0);
            // Settles the nearest open corner each time round. An infinite length means that
            // nothing more can be reached, and is returned as the answer. The goal stays in the
            // set until it is chosen, so MinBy never meets an empty one.
            while (current != goal && double.IsFinite(length))
            {
                foreach (var (corner, known) in open.ToList())
                {
                    var through = length + Vector2.Distance(current, corner);
                    open[corner] = through < known && IsClear(current, corner) ? through : known;
                }

                (current, length) = open.MinBy(entry => entry.Value);
                open.Remove(current);
            }

            return length;
        }
    }
}
