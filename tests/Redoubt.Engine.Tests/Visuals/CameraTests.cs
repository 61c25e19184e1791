/*
 * Checks that a camera's projections agree with each other, and that a rig moves its camera
 * between virtual cameras and shakes it. The rig tests share one YAML scene and steer it only by
 * switching its children on and off. They then advance time and read the camera's transform.
 */
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Engine.Tests.Visuals;

public sealed class CameraTests
{
    /// <summary>
    /// Wide is the only view active at first. At distance 10 it puts the camera at (0, 0, -10) with
    /// a size of 20. Close differs in x and in size, so both values show how far a blend has come.
    /// </summary>
    private static readonly (string, string) Rig = ("rig", """
        children:
          Eye: { components: [ !Camera {}, !CameraRig { blendDuration: 1 } ] }
          Wide: { components: [ !VirtualCamera { orthographicSize: 20, distance: 10 } ] }
          Close: { active: false, position: [8, 0, 0], components: [ !VirtualCamera { orthographicSize: 10, distance: 10 } ] }
          Blast: { active: false, components: [ !CameraShakeSource { amplitude: 1, duration: 0.5, shakeOnEnable: true } ] }
        """);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_drawn_at_a_screen_point_is_what_its_ray_hits(bool orthographic)
    {
        using var test = new TestWorld(("eye", $$"""
            position: [-9, 30, -20]
            rotation: [50, 25, 0]
            components: [ !Camera { orthographic: {{orthographic}} } ]
            """));
        var camera = test.Instantiate("eye").GetComponent<Camera>()!;
        var point = new Vector3(4, 1, 3);

        var screen = camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        var ray = camera.ScreenPointToRay(screen.AsVector2());

        // The screen point must match the matrix that is used for drawing: clip space from -1 to 1
        // becomes 0 to 2, times half of 1080 by 1920.
        Assert.True(
            Vector2.Distance(((clip.AsVector2() / clip.W) + Vector2.One) * new Vector2(540, 960), screen.AsVector2()) < 0.1f);
        Assert.True(Vector3.Distance(ray.PointAt(Vector3.Distance(ray.Origin, point)), point) < 0.01f);
        // A point behind the camera still gets viewport coordinates, and only the negative Z tells
        // it apart.
        Assert.True(camera.WorldToViewportPoint(camera.Transform.Position - camera.Transform.Forward).Z < 0);
    }

    [Fact]
    public void The_rig_cuts_to_its_first_view_and_blends_to_later_ones_in_real_time()
    {
        using var test = new TestWorld(Rig);
        var rig = test.Instantiate("rig");
        var (camera, close) = (rig.GetComponentInChildren<Camera>()!, rig.Transform.Find("Close")!.SceneObject);
        // With game time at a tenth, a blend that ran on it would be only 5% done after half a
        // second, not 50%.
        test.World.Clock.TimeScale = 0.1f;
        test.Step();
        // One frame is enough in spite of the blend duration of 1, since there is no earlier view
        // to blend from.
        Assert.Equal((new Vector3(0, 0, -10), 20), (camera.Transform.Position, camera.OrthographicSize));

        close.SetActive(true);
        test.Run(0.5f);
        Assert.Equal(15, camera.OrthographicSize, 0.1f);

        close.SetActive(false);
        test.Step();
        // The way back starts from the blended place halfway to 8, not from Close itself, so an
        // interrupted blend doesn't jump.
        Assert.Equal(4, camera.Transform.Position.X, 0.1f);
        test.Run(1);
        Assert.Equal((new Vector3(0, 0, -10), 20), (camera.Transform.Position, camera.OrthographicSize));
    }

    [Fact]
    public void A_shake_outlives_its_source_and_leaves_the_camera_where_it_was()
    {
        using var test = new TestWorld(Rig);
        var rig = test.Instantiate("rig").Transform;
        var (eye, blast) = (rig.Find("Eye")!, rig.Find("Blast")!.SceneObject);
        test.Step();
        var rest = eye.Position;

        // The source is on for no frame at all, so the shake has to start as it is enabled and
        // live on outside it.
        blast.SetActive(true);
        blast.SetActive(false);
        test.RunUntil(() => Vector3.Distance(eye.Position, rest) > 0.5f, seconds: 0.2f);
        test.Run(0.5f);

        // Exact equality is meant: the shake's duration of 0.5 has passed, and no remainder of its
        // offset may stay in the position.
        Assert.Equal(rest, eye.Position);
    }
}
