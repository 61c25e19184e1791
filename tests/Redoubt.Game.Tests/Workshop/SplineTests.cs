/*
 * Checks Bézier paths and the two components that use them: SplineDecorator, which places copies
 * along a path, and SplineWalker, which moves along it. Make builds a scene object from inline
 * YAML in an otherwise empty mission. Most cases use Straight, on which depth is simply 6 times
 * the progress, so the expected numbers can be worked out by hand.
 */
using Redoubt.Game.Units.Splines;

namespace Redoubt.Game.Tests.Workshop;

public class SplineTests
{
    /// <summary>Two curves that run evenly along z, from 0 to 6.</summary>
    private const string Straight = "[[0, 0, 0], [0, 0, 1], [0, 0, 2], [0, 0, 3], [0, 0, 4], [0, 0, 5], [0, 0, 6]]";

    [Fact]
    public void The_velocity_of_a_moved_turned_and_scaled_path_is_the_derivative_of_its_points()
    {
        using var game = Make("""
            position: [5, 1, -3]
            rotation: [10, 70, 0]
            scale: 2
            components: [ !BezierCurve { points: [[0, 0, 0], [2, 1, 0], [3, 0, 2], [1, 0, 5]] } ]
            """, out var root);
        var path = root.GetComponent<BezierCurve>()!;

        // A central difference around 0.3. For this cubic at scale 2 its error is about 0.00075,
        // well within the tolerance of 0.01.
        var slope = (path.GetPoint(0.31f) - path.GetPoint(0.29f)) / 0.02f;

        Assert.InRange(Vector3.Distance(slope, path.GetVelocity(0.3f)), 0, 0.01f);
        // Progress above 1 is held at the end of the path.
        Assert.Equal(path.GetPoint(1), path.GetPoint(7));
    }

    /// <summary>
    /// Frequency 2 with two items makes four copies. An open path is divided by 3, a step of 2 that
    /// ends at 6; a loop is divided by 4, a step of 1.5, as its end is its start and would hold two
    /// copies.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 2, 4, 6f })]
    [InlineData(true, new[] { 0, 1.5f, 3, 4.5f })]
    public void A_decorator_reaches_the_end_of_an_open_path_only(bool isLoop, float[] depths)
    {
        using var game = Make($$"""
            components:
              - !BezierSpline { loop: {{isLoop}}, points: {{Straight}} }
              - !SplineDecorator { spline: ., frequency: 2, items: [ templates/workshop/track, templates/workshop/pennant ] }
            """, out var root);

        Assert.Equal(depths, root.Transform.Children.Select(copy => MathF.Round(copy.Position.Z, 3)));
    }

    [Fact]
    public void A_decorator_does_not_pass_its_own_turn_and_scale_on_to_its_copies()
    {
        using var game = Make($$"""
            rotation: [0, 90, 0]
            scale: 2
            components:
              - !BezierSpline { points: {{Straight}} }
              - !SplineDecorator { spline: ., frequency: 1, items: [ templates/workshop/track ] }
            """, out var root);

        var copy = Assert.Single(root.Transform.Children);
        // Had the copy taken on the turn and scale of its parent, this point would lie 2 units
        // along x instead of 1 along z.
        Assert.InRange(Vector3.Distance(Vector3.UnitZ, copy.ToWorldPoint(Vector3.UnitZ)), 0, 0.001f);
    }

    /// <summary>
    /// After 2.5 seconds at duration 2 the progress is 1.25: Once stays at 6, Loop is at 0.25 × 6 =
    /// 1.5 and PingPong is on its way back at 4.5. A hurry of 1 cuts the duration to 1, so the
    /// third lap is half done, at 3. A hurry of 1.5 would leave 0.5, below the least of 1, and
    /// changes nothing. The last row stops at its limit of 2.
    /// </summary>
    [Theory]
    [InlineData("Once", 0, 100, 6)]
    [InlineData("Loop", 0, 100, 1.5f)]
    [InlineData("PingPong", 0, 100, 4.5f)]
    [InlineData("Loop", 1, 100, 3)]
    [InlineData("Loop", 1.5f, 100, 1.5f)]
    [InlineData("Loop", 0, 2, 2)]
    public void A_walker_keeps_to_its_mode_its_least_duration_and_its_limit(string mode, float hurry, float limit, float depth)
    {
        using var game = Make($$"""
            components: [ !BezierSpline { points: {{Straight}} } ]
            children:
              Cart:
                components:
                  - !RigidBody { isKinematic: true }
                  - !SplineWalker { spline: .., selfBody: ., defaultDuration: 2, maxDuration: 1, mode: {{mode}} }
            """, out var root);
        var walker = root.GetComponentInChildren<SplineWalker>()!;
        game.Step();

        walker.ChangeDuration(hurry);
        walker.ChangeLastPositionZ(limit);
        walker.StartMovement();
        game.Run(2.5f);

        Assert.Equal(depth, walker.Transform.Position.Z, tolerance: 0.25f);
    }

    /// <summary>
    /// Hands the game to the caller, who must dispose of it; the root lives only as long as the
    /// game.
    /// </summary>
    private static TestGame Make(string yaml, out SceneObject root)
    {
        var game = new TestGame(TestGame.EmptyMission, ("path", yaml));
        root = game.World.Catalog.Load<Template>("path").Instantiate();
        return game;
    }
}
