/*
 * Checks where rects end up on a screen canvas: by anchor, after a change of parent, under layout
 * components, under a ray and when pinned to a point in the world. The simpler tests build a
 * `UiWorld`, whose constructor has already run one frame, and then read `WorldCenter` or the drawn
 * bounds. The pin tests need cameras and objects beside the canvas, so they build a `TestWorld`
 * with a field of their own. Changes to transforms are followed by a `Step` before the tests read
 * rects that depend on them.
 */
using Redoubt.Engine.Ui;

namespace Redoubt.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// It must stay a constant, because the attributes below join it into their strings.
    /// </summary>
    private const string Pin = "!WorldPin { target: /Point }";

    /// <summary>
    /// Position runs from the anchor to the pivot, which is the centre unless given. Top right with
    /// pivot 1 puts the rect's own top right corner at (1080 - 10, 1920 - 20) = (1070, 1900). On an
    /// axis where the anchor stretches, size is added to the parent's length: -40 on 1080 leaves
    /// 1040, or 20 at each side, and 0 on the top edge keeps the full width.
    /// </summary>
    [Theory]
    [InlineData("{ size: 100 }", 490, 910, 590, 1010)]
    [InlineData("{ anchor: Bottom, size: [400, 100], position: [0, 420] }", 340, 370, 740, 470)]
    [InlineData("{ anchor: TopRight, pivot: 1, size: 100, position: [-10, -20] }", 970, 1800, 1070, 1900)]
    [InlineData("{ anchor: Fill, size: -40 }", 20, 20, 1060, 1900)]
    [InlineData("{ anchor: TopEdge, pivot: [0, 1], size: [0, 200] }", 0, 1720, 1080, 1920)]
    public void A_rect_is_drawn_and_stands_where_its_anchor_puts_it(string rect, float left, float bottom, float right, float top)
    {
        using var ui = new UiWorld($"Box: {{ components: [ !UiRect {rect}, !Image sprites/solid ] }}");
        var expected = new Area(new(left, bottom), new(right, top));

        Assert.Equal(expected, UiWorld.Cover(ui.Draw()));
        Assert.Equal(expected.Center, ui.Get<UiRect>("Box").WorldCenter);
    }

    [Fact]
    public void A_rect_keeps_its_anchored_position_in_a_new_parent_and_follows_its_transform()
    {
        // The screen is half of 1080 by 1920, so each canvas unit is half a pixel and the panel's
        // centre lies at (270, 480).
        using var ui = new UiWorld(
            """
            Panel: { components: [ !UiRect [400, 200] ] }
            Box: { components: [ !UiRect { anchor: Top, size: 10, position: [5, -20] } ] }
            """,
            screen: new Vector2(540, 960));
        var box = ui.Get<UiRect>("Box");

        // Without the world pose the anchored position is what stays. From the panel's top, 100
        // units above its centre, (5, -20) leads to (5, 80), which is (2.5, 40) in pixels and
        // gives (272.5, 520).
        box.Transform.SetParent(ui.Get<UiRect>("Panel").Transform, keepWorldPose: false);
        ui.Step();
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor);
        Assert.Equal((new Vector2(5, -20), new Vector2(272.5f, 520)), (box.AnchoredPosition, box.WorldCenter));

        // The other way round, a transform that is moved directly rewrites the anchored position.
        // The panel's centre lies 100 units below its top anchor, hence (0, -100).
        box.Transform.Position = new Vector3(270, 480, 0);
        ui.Step();
        Assert.Equal(new Vector2(0, -100), box.AnchoredPosition);
    }

    /// <summary>
    /// Offsets are centres measured from the middle of a list that spans -200 to 200. In the first
    /// case the padding is 5 at the left and 15 at the top: -200 + 5 + 50 = -145 and 200 - 15 - 25
    /// = 160, then steps of 50 + 10. Cells of 150 with gaps of 20 fit twice into 400, as three
    /// would need 490, so C starts a second row. Three fixed rows for three children make a single
    /// column.
    /// </summary>
    [Theory]
    [InlineData("!VerticalLayout { spacing: 10, align: TopLeft, padding: 5 0 0 15 }", -145, 160, -145, 100, -145, 40)]
    [InlineData("!HorizontalLayout { spacing: 10 }", -110, 0, 0, 0, 110, 0)]
    [InlineData("!GridLayout { cellSize: 150, spacing: 20, align: Top }", -85, 125, 85, 125, -85, -45)]
    [InlineData("!GridLayout { cellSize: 50, constraint: FixedRowCount, constraintCount: 3 }", 0, 50, 0, 0, 0, -50)]
    public void A_layout_places_the_active_children(string layout, params int[] expected)
    {
        // Off is larger than the others and stands between them, so a layout that counted it would
        // shift B and C. B has an anchor and a pivot of its own, which must not move it from its
        // place.
        using var ui = new UiWorld($$"""
            List:
              components: [ !UiRect 400, {{layout}} ]
              children:
                A: { components: [ !UiRect [100, 50] ] }
                Off: { active: false, components: [ !UiRect 300 ] }
                B: { components: [ !UiRect { anchor: Top, pivot: 0, size: [100, 50] } ] }
                C: { components: [ !UiRect [100, 50] ] }
            """);

        var places = "ABC".Select(name => ui.Get<UiRect>($"{name}").WorldCenter - new Vector2(540, 960));

        Assert.Equal(expected.Chunk(2).Select(pair => new Vector2(pair[0], pair[1])), places);
    }

    /// <summary>
    /// Back reaches x 740, and its margin carries it to 750, so 745 hits and 760 doesn't. Turned
    /// stands upright, 20 wide and 300 high, so it is hit at y 1100 but not at x 680, where it
    /// would be if its rotation were ignored. Front is 900 wide, yet its parent's mask leaves only
    /// 490 to 590 of it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "Front Turned Back")]
    [InlineData(540, 1100, "Turned Back")]
    [InlineData(680, 960, "Back")]
    [InlineData(745, 960, "Back")]
    [InlineData(760, 960, "")]
    public void A_ray_finds_the_shown_hit_areas_from_the_front(float x, float y, string expected)
    {
        // Later siblings lie in front, which gives the order Front, Turned, Back. The last three
        // would cover the screen but must not turn up: Picture has no hit area, Faded has an alpha
        // of 0 and Off is inactive.
        using var ui = new UiWorld("""
            Back: { components: [ !UiRect 400, !HitArea { margin: 10 } ] }
            Turned: { rotation: [0, 0, 90], components: [ !UiRect [300, 20], !HitArea ] }
            Window:
              components: [ !UiRect 100, !Mask ]
              children: { Front: { components: [ !UiRect 900, !HitArea ] } }
            Picture: { components: [ !Image sprites/solid ] }
            Faded: { components: [ !CanvasGroup { alpha: 0 }, !HitArea ] }
            Off: { active: false, components: [ !HitArea ] }
            """);
        List<HitArea> hits = [];

        ui.World.Ui.CastRay(new Vector2(x, y), hits);

        Assert.Equal(expected, string.Join(' ', hits.Select(hit => hit.SceneObject.Name)));
    }

    /// <summary>The cart turns and grows as a preview does, which a canvas hung under it must not take on.</summary>
    [Fact]
    public void A_pinned_rect_stands_where_the_first_camera_shows_its_point_in_the_same_frame_wherever_its_canvas_hangs()
    {
        using var test = new TestWorld(
            TestWorld.ContentOf(null, ("field", """
                children:
                  Camera: { components: [ !Camera { orthographicSize: 9.6 }, !CameraRig {} ] }
                  View: { position: [0, 0, -9], components: [ !VirtualCamera { orthographicSize: 9.6 } ] }
                  Cart:
                    children:
                      Point: { position: [1, 2, 0] }
                      Message:
                        components: [ !Canvas {} ]
                        children:
                          Note: { components: [ !UiRect [40, 20], !WorldPin { target: Point } ] }
                          Panel:
                            components: [ !UiRect { anchor: Top, size: 100, position: [0, -60] } ]
                            children: { Tag: { components: [ !UiRect [30, 10], !WorldPin { target: /Cart } ] } }
                """)),
            options => options with { ScreenSize = new Vector2(540, 960) });
        var field = test.Instantiate("field");
        var (cart, message) = (field.Transform.Find("Cart")!, field.Transform.Find("Message")!);
        test.Step();

        // This view has 50 pixels to a unit, so the point at (1, 2) is shown at (270 + 50, 480 +
        // 100). Tag follows the cart at the origin to the screen's centre, whatever the offset of
        // the panel it hangs in.
        Assert.Equal((new Vector2(320, 580), new Vector2(270, 480)), (CenterOf("Note"), CenterOf("Tag")));
        cart.SetPose(new Vector3(-2, 1, 30), Rotations.Euler(0, 40, 0));
        cart.LocalScale = new Vector3(2);
        // Read before the next step on purpose: the canvas keeps its screen pose at once, not only
        // after a frame has put it right.
        Assert.Equal((new Vector3(270, 480, 0), Quaternion.Identity), (message.Position, message.Rotation));
        // The view moves in the same frame in which the pins are checked, so a pin placed before
        // the rig had moved the camera would be one frame behind.
        field.Transform.Find("View")!.Position = new Vector3(1, 0, -9);
        test.Step();

        var shown = test.World.Visuals.MainCamera!.WorldToScreenPoint(field.Transform.Find("Point")!.Position).AsVector2();
        Assert.InRange(Vector2.Distance(shown, CenterOf("Note")), 0, 0.01f);
        // The cart is now 3 units left of the view and 1 above it: 270 - 150 = 120 and 480 + 50 =
        // 530. Its depth of 30 doesn't count in an orthographic view.
        Assert.InRange(Vector2.Distance(new Vector2(120, 530), CenterOf("Tag")), 0, 0.01f);
        // The scale is the screen's 0.5 alone, without the cart's 2.
        Assert.Equal(new Vector3(0.5f), message.Scale);

        Vector2 CenterOf(string name) => field.Transform.Find(name)!.SceneObject.GetComponent<UiRect>()!.WorldCenter;
    }

    /// <summary>
    /// A pin needs a screen canvas above it, so both a loose rect and one on a world canvas are
    /// refused. The last case starts out valid and loses its point later.
    /// </summary>
    [Theory]
    [InlineData("Loose: { components: [ !UiRect 10, !WorldPin { target: /Point } ] }", false, "is on no screen canvas")]
    [InlineData("Sign: { components: [ !Canvas World ], children: { Pin: { components: [ !UiRect 10, " + Pin + " ] } } }",
        false, "is on no screen canvas")]
    [InlineData("Board: { components: [ !Canvas {} ], children: { Pin: { components: [ !UiRect 10, " + Pin + " ] } } }",
        true, "has no point to follow")]
    public void A_pin_that_cannot_follow_its_point_says_so_once(string pin, bool isPointDestroyed, string error)
    {
        using var test = new TestWorld(
            TestWorld.ContentOf(null, ("field", $$"""
                children:
                  Camera: { position: [0, 0, -9], components: [ !Camera { orthographicSize: 9.6 } ] }
                  Point: { position: [1, 2, 0] }
                  {{pin}}
                """)));
        var field = test.Instantiate("field");
        // The pin follows its point for a frame first, so that the destroyed point is one it had
        // already found.
        test.Step();
        if (isPointDestroyed)
        {
            field.Transform.Find("Point")!.SceneObject.Destroy();
        }

        // Several frames pass, so that an error repeated in each of them would have the chance to
        // show.
        test.Step(3);

        test.ExpectError(error);
    }
}
