/*
 * Checks where the markers for targets out of view are placed, how they turn, and how a limited
 * pool of them is shared. Each test opens the workshop, moves or unregisters a MarkerTarget and
 * steps the game so that the MarkersController can respond, then reads the active markers through
 * Shown.
 */
using Redoubt.Game.Input.Markers;

namespace Redoubt.Game.Tests.Workshop;

public class MarkerTests
{
    /// <summary>
    /// The limits are 84 and 996 across, and 480 and 1651.2 up. Angles run from 0 at the right
    /// through 90 at the top. The last target, at z -200, goes to the upper right corner, while the
    /// one at -40 stops at the lower limit.
    /// </summary>
    [Theory]
    [InlineData(40, -1.4f, 996, 960, 0)]
    [InlineData(-40, -1.4f, 84, 960, 180)]
    [InlineData(0, 60, 540, 1651.2f, 90)]
    [InlineData(0, -40, 540, 480, -90)]
    [InlineData(1, -200, 996, 1651.2f, 56.6f)]
    public void A_marker_keeps_to_the_limits_and_points_at_its_target(float x, float z, float left, float up, float angle)
    {
        using var game = Yard.Open();

        game.Find<MarkerTarget>("Outpost").Transform.Position = new Vector3(x, 0, z);
        game.Step(2);

        var marker = Shown(game).Single(marker => marker.TargetId == "Outpost").Transform;
        Assert.InRange(Vector2.Distance(new Vector2(left, up), marker.Position.AsVector2()), 0, 0.5f);
        // DeltaAngle takes 180 and -180 as the same direction, which a plain difference would not.
        Assert.InRange(Scalars.DeltaAngle(angle, Marker.GetAngle(marker.Right.AsVector2())), -0.2f, 0.2f);
        // The marker turns towards its target but its icon stays upright.
        Assert.InRange(Rotations.Angle(Quaternion.Identity, marker.Find("Icon")!.Rotation), 0, 0.1f);
    }

    [Fact]
    public void A_target_beyond_the_pool_gets_the_first_marker_that_comes_free()
    {
        var scene = File.ReadAllText(Path.Combine(Repository.Content, "scenes/workshop.yaml"));
        using var game = Yard.Open(("scenes/workshop", scene.Replace("maxMarkersCount: 4", "maxMarkersCount: 1")));
        var (controller, outpost) = (game.Find<MarkersController>("Markers"), game.Find<MarkerTarget>("Outpost"));
        Assert.Equal("Outpost", Assert.Single(Shown(game)).TargetId);

        // At the origin the outpost needs no marker, so the only one passes to the target that was
        // waiting.
        outpost.Transform.Position = Vector3.Zero;
        game.Step();
        Assert.Equal("Supplies", Assert.Single(Shown(game)).TargetId);

        controller.UnRegister(game.Find<MarkerTarget>("Supplies"));
        game.Step();
        Assert.Empty(Shown(game));
        // The count includes the idle marker, which is kept for reuse.
        Assert.Equal(1, controller.MarkersCount);
    }

    private static IEnumerable<Marker> Shown(TestGame game) =>
        game.World.Scenes.FindAll<Marker>().Where(marker => marker.IsActiveAndEnabled);
}
