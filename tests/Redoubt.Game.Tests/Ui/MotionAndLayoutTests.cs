/*
 * Checks the components that size layouts and move things on the screen. Each test describes one
 * small template in YAML, instantiates it in an InterfaceWorld, lets a fitter work or world time
 * pass, and compares the resulting size or position with a value worked out from the template's
 * numbers. Nothing is shared between tests, since each makes and disposes its own world.
 */
using Redoubt.Engine.Ui;
using Redoubt.Game.Ui.Layout;
using Redoubt.Game.Ui.Motion;

namespace Redoubt.Game.Tests.Ui;

public sealed class MotionAndLayoutTests
{
    /// <summary>
    /// Spacing is counted once per row or column, the last included. Seven cells in 3 columns make
    /// 3 rows, so the height is 3 * (100 + 10) + 2 * 5 = 340; in 3 rows they make 3 columns, 3 *
    /// (80 + 10) + 10 = 280 wide. The other axis keeps its 50. No cells leave the padding of 10,
    /// and a negative count leaves the rect untouched.
    /// </summary>
    [Theory]
    [InlineData("FixedColumnCount", 7, 50, 340)]
    [InlineData("FixedRowCount", 7, 280, 50)]
    [InlineData("FixedColumnCount", 0, 50, 10)]
    [InlineData("FixedColumnCount", -1, 50, 50)]
    public void A_grid_is_fitted_along_the_axis_on_which_it_grows(string constraint, int cells, float width, float height)
    {
        using var world = new InterfaceWorld(("grid", $$"""
            components:
              - !UiRect 50
              - !GridLayout { cellSize: [80, 100], spacing: 10, padding: 5, constraint: {{constraint}}, constraintCount: 3 }
              - !GridLayoutSizeFitter { gridLayout: ., gridTransform: . }
            """));
        var grid = world.Instantiate("grid");

        grid.GetComponent<GridLayoutSizeFitter>()!.FitToContent(cells);

        Assert.Equal(new Vector2(width, height), grid.GetComponent<UiRect>()!.Size);
    }

    [Fact]
    public void A_list_is_fitted_to_its_active_rects_at_any_depth()
    {
        // Row and the Inner nested in it both count, Hidden does not: 100 + 30, plus 10 of spacing
        // for each of the two, plus 5 of padding at both ends, gives 160.
        using var world = new InterfaceWorld(("list", """
            components:
              - !UiRect 50
              - !VerticalLayout { spacing: 10, padding: 5 }
              - !VerticalLayoutSizeFitter { layoutGroup: ., layoutTransform: . }
            children:
              Row: { components: [ !UiRect 100 ], children: { Inner: { components: [ !UiRect 30 ] } } }
              Hidden: { active: false, components: [ !UiRect 500 ] }
            """));
        var list = world.Instantiate("list");

        list.GetComponent<VerticalLayoutSizeFitter>()!.FitToContent();

        Assert.Equal(new Vector2(50, 160), list.GetComponent<UiRect>()!.Size);
    }

    [Fact]
    public void A_shine_sweeps_again_and_again_until_it_is_stopped()
    {
        using var world = new InterfaceWorld(("shine", """
            components:
              - !UiRect 10
              - !FlashAnimation { flash: ., startX: -100, endX: 100, startDelay: 1, duration: 1, loopDelay: 1 }
            """));
        var flash = world.Instantiate("shine").GetComponent<FlashAnimation>()!;

        // The first sweep runs from second 1 to second 2, so 1.5 is its middle, x = 0.
        world.Run(1.5f);
        Assert.Equal(0, flash.Transform.LocalPosition.X, tolerance: 10);
        // Play during a running cycle must not restart it. Undisturbed, the next sweep lasts from
        // second 3 to 4 and is halfway at 3.5; a restart would have put the shine at the end of a
        // sweep by then.
        flash.Play();
        world.Run(2);
        Assert.Equal(0, flash.Transform.LocalPosition.X, tolerance: 15);

        flash.Stop();
        world.Run(2);
        Assert.Equal(-100, flash.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_hand_dips_on_its_way_out_and_rises_on_its_way_back()
    {
        using var world = new InterfaceWorld(("eight", """
            components: [ !InfinityMove { object: Hand, leftPoint: Left, rightPoint: Right, duration: 4, amplitude: 10 } ]
            children: { Hand: {}, Left: { position: [-100, 0, 0] }, Right: { position: [100, 0, 0] } }
            """));
        var hand = world.Instantiate("eight").Transform.Find("Hand")!;

        // The samples fall at seconds 1, 3, 5 and 7, so the hand spends one duration of 4 seconds
        // on the right and the next on the left.
        foreach (var expected in new Vector2[] { new(69, -10), new(69, 10), new(-69, -10), new(-69, 10) })
        {
            world.Run(1);
            Assert.True(Vector2.Distance(expected, hand.Position.AsVector2()) < 4, $"{hand.Position} is not {expected}");
            world.Run(1);
        }
    }

    [Fact]
    public void A_clip_moves_an_anchored_rect_from_where_it_was_put()
    {
        using var world = new InterfaceWorld(("panel", """
            components:
              - !UiRect 400
              - !ClipPlayer { playWhenEnabled: true, clip: { length: 0.1, parts: { Logo: { offset: { 0: [5, 0, 0] } } } } }
            children: { Logo: { components: [ !UiRect { anchor: Top, position: [0, -30] } ] } }
            """));
        var logo = world.Instantiate("panel").Transform.Find("Logo")!;

        world.Run(0.2f);

        // The top edge of a 400 high parent lies at 200, and 30 below that is 170. The clip's
        // offset of 5 is added to this place instead of replacing it, and it still holds after the
        // clip's 0.1 seconds are over.
        Assert.Equal(new Vector3(5, 170, 0), logo.LocalPosition);
    }
}
