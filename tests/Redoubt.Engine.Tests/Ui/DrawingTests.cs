/*
 * Draws small canvases described in YAML and checks the resulting quads: how much they cover, in
 * what order they come and with what tint. Most tests build a `UiWorld`, take its quads from
 * `Draw` and measure them with `Cover` for the bounding box and `Surface` for the summed area. The
 * world canvas test instead builds a plain `TestWorld` and collects a `UiDrawList` from a camera.
 * Expected numbers are pixels on a screen of 1080 by 1920 with its origin at the bottom left, so a
 * centred rect lies round (540, 960).
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Ui.Text;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Engine.Tests.Ui;

public class DrawingTests
{
    /// <summary>
    /// The rect of 200 spans 440 to 640 and 860 to 1060, an area of 40,000. A fill of 0.25 leaves
    /// 10,000, as a strip 50 wide or, clockwise, as the top right quarter. At 0.625 the sweep of
    /// 225 degrees just reaches the bottom left corner, so the bounds are full while the area is
    /// 25,000. A fill of 0.1 is 20 wide, less than the 32 of the plate's border, and a fill of 7
    /// counts as 1.
    /// </summary>
    [Theory]
    [InlineData("sprite: sprites/solid, fillAmount: 0.25", 440, 860, 490, 1060, 10_000)]
    [InlineData("sprite: sprites/solid, fillAmount: 0.25, fill: Down", 440, 1010, 640, 1060, 10_000)]
    [InlineData("sprite: sprites/solid, fillAmount: 0.25, fill: Clockwise", 540, 960, 640, 1060, 10_000)]
    [InlineData("sprite: sprites/plate, fillAmount: 0.625, fill: Clockwise", 440, 860, 640, 1060, 25_000)]
    [InlineData("sprite: sprites/plate, fillAmount: 0.1", 440, 860, 460, 1060, 4_000)]
    [InlineData("sprite: sprites/plate, fillAmount: 7", 440, 860, 640, 1060, 40_000)]
    public void A_filled_image_covers_its_share_once(
        string image, float left, float bottom, float right, float top, float surface)
    {
        using var ui = new UiWorld($"Box: {{ components: [ !UiRect 200, !Image {{ {image} }} ] }}");

        var quads = ui.Draw();

        // Bounds and area are both needed: the bounds miss holes and overlaps, while the summed
        // area falls with a hole and rises where two quads cover the same place.
        Assert.Equal(new Area(new(left, bottom), new(right, top)), UiWorld.Cover(quads));
        Assert.Equal(surface, UiWorld.Surface(quads), tolerance: 1);
    }

    [Fact]
    public void A_sliced_image_keeps_the_corners_that_its_file_names()
    {
        using var ui = new UiWorld("Box: { components: [ !UiRect [600, 300], !Image sprites/plate ] }");

        var quads = ui.Draw();

        Assert.Equal(9, quads.Length);
        // The first quad is a corner piece. It stays 32 by 32 on a rect of 600 by 300, and its
        // corner C ends 32/72 into the texture, so the border is not stretched with the rect.
        Assert.Equal((new Vector2(32), new Vector2(32f / 72)), (UiWorld.Cover([quads[0]]).Size, quads[0].C.Uv));
    }

    [Fact]
    public void Masks_and_groups_act_on_everything_below_them_and_on_nothing_after()
    {
        // The rotation and the mirroring leave areas unchanged but reverse the winding, which
        // clipping has to cope with. Half spans x from 0 to 400 in the disc's space, so its mask
        // keeps one half of the circle, and Paint is large enough to fill whatever the two masks
        // leave.
        using var ui = new UiWorld("""
            Disc:
              rotation: [0, 0, 30]
              scale: [-1, 1, 1]
              components: [ !UiRect 200, !Mask { cornerRadius: 100 }, !CanvasGroup { alpha: 0.5 } ]
              children:
                Half:
                  components: [ !UiRect { size: 400, position: [200, 0] }, !Mask {}, !CanvasGroup { alpha: 0.5 } ]
                  children: { Paint: { components: [ !UiRect 2000, !Image sprites/solid ] } }
            After: { components: [ !Image sprites/solid ] }
            """);

        var quads = ui.Draw();

        // Half of a circle of radius 100 is about 15,708. The tolerance leaves room for a circle
        // that is made of straight edges.
        Assert.Equal(MathF.PI * 100 * 100 / 2, UiWorld.Surface(quads[..^1]), tolerance: 250);
        // The alphas of nested groups multiply, 0.5 * 0.5 = 0.25, and the result scales all four
        // channels, not only alpha.
        Assert.All(quads[..^1], quad => Assert.Equal(new Vector4(0.25f), quad.Paint.Tint));
        // After has no rect of its own and fills the screen with one quad. It comes last, which is
        // what lets the slices above split it from the masked quads.
        Assert.Equal((1080 * 1920, Vector4.One), (UiWorld.Surface([quads[^1]]), quads[^1].Paint.Tint));
    }

    [Fact]
    public void World_canvases_face_the_camera_that_sees_them_and_come_farthest_first()
    {
        // An orthographic size of 9.6 shows 19.2 units over 1920 pixels, so one unit is 100
        // pixels. Near lands at (540 + 100, 960 + 200) with its full 200 by 100 although it is
        // rotated, because it is turned to the camera. Far is halved by its scale, not by its
        // distance. Outside is past the view's half width of 5.4, Behind lies at z -20 behind a
        // camera at -9, and Unseen is on a layer that the camera leaves out.
        using var test = new TestWorld(TestWorld.ContentOf(
            Repository.Content,
            ("bar", "components: [ !Canvas World, !UiRect [2, 1], !Image sprites/solid ]"),
            ("field", """
                children:
                  Camera: { position: [0, 0, -9], components: [ !Camera { orthographicSize: 9.6, layers: Default } ] }
                  Near: { extends: bar, position: [1, 2, 0], rotation: [20, 80, 0] }
                  Far: { extends: bar, position: [0, 0, 5], scale: 0.5 }
                  Outside: { extends: bar, position: [50, 0, 0] }
                  Behind: { extends: bar, position: [0, 0, -20] }
                  Unseen: { extends: bar, layer: Showcase }
                """)));
        var list = new UiDrawList();

        list.Collect(test.Instantiate("field").GetComponentInChildren<Camera>()!);

        var covers = list.Quads.ToArray().Select(quad => UiWorld.Cover([quad]));
        Assert.Equal(
            [(new Vector2(540, 960), new Vector2(100, 50)), (new Vector2(640, 1160), new Vector2(200, 100))],
            covers.Select(cover => (Vector2.Round(cover.Center), Vector2.Round(cover.Size))));
    }

    /// <summary>
    /// A closing tag returns to the colour around it, so d is red again after the blue c. Line
    /// breaks and spaces yield no quad. A tag whose colour can't be read is shown as typed, and so
    /// is the closing tag left without a partner: 10 + 8 = 18 white letters.
    /// </summary>
    [Theory]
    [InlineData("a<color=#FF0000>b<color=#0000FF>c</color>d</color>e", "WRBRW")]
    [InlineData("a\n <color=#FF0000>b", "WR")]
    [InlineData("<color=no></color>", "WWWWWWWWWWWWWWWWWW")]
    [InlineData("", "")]
    public void Colour_tags_nest_and_anything_else_is_text(string text, string expected)
    {
        using var ui = new UiWorld("Text: { components: [ !Label { outline: 0 } ] }");
        ui.Get<Label>("Text").Text = text;

        // The order of the arms matters: white has X at 1 as well, so it must be caught by its Y
        // before red is tested.
        var colors = ui.Draw().Select(quad => quad.Paint.Tint switch { { Y: 1 } => 'W', { X: 1 } => 'R', _ => 'B' });

        Assert.Equal(expected, string.Concat(colors));
    }

    /// <summary>
    /// The short text fits at size 50. The longer one either shrinks on one line or, if it may
    /// wrap, takes two lines at full size. With a height of only 50 there is no room for two full
    /// lines, so even the wrapping label has to shrink.
    /// </summary>
    [Theory]
    [InlineData("Hold the line", false, 200, false, 1)]
    [InlineData("Hold the line until dawn", false, 200, true, 1)]
    [InlineData("Hold the line until dawn", true, 200, false, 2)]
    [InlineData("Hold the line until dawn", true, 50, true, 1)]
    public void A_label_wraps_and_then_shrinks_to_stay_in_its_rect(string text, bool wrap, int height, bool shrinks, int lines)
    {
        using var ui = new UiWorld(
            $"Text: {{ components: [ !UiRect [400, {height}], !Label {{ text: {text}, fontSize: 50, wrap: {wrap} }} ] }}");
        var label = ui.Get<Label>("Text");

        // Glyph quads reach beyond the visible letters by a spread that grows with the font size,
        // so it is taken off before the width is compared with the rect.
        var ink = UiWorld.Cover(ui.Draw()).Inset(Insets.All(Glyph.Spread * label.ShownFontSize));

        Assert.Equal(shrinks, label.ShownFontSize < 50);
        Assert.Equal(lines, (int)MathF.Ceiling(label.TextSize.Y / label.ShownFontSize / label.LineHeight));
        Assert.InRange(ink.Size.X, 200, 400);
        Assert.Equal(540, ink.Center.X, tolerance: 3);
    }
}
