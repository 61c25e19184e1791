using Redoubt.Desktop.Windowing;

namespace Redoubt.Desktop.Tests;

public sealed class ScreenFitTests
{
    private static readonly Vector2 Screen = new(1080, 1920);

    /// <summary>A wide window: its screen is the middle 281 pixels, from 309 on, with a shaded bar on either side.</summary>
    private static readonly ScreenFit Wide = ScreenFit.Of(Screen, 900, 500);

    [Theory]
    [InlineData(450, 250, 541.9, 960)]
    [InlineData(0, 0, -1187.6, 1920)]
    [InlineData(899.5, 499.5, 2269.5, 1.9)]
    public void A_pointer_let_go_in_the_window_lets_go_where_it_is_also_in_the_bars_beside_the_screen(
        float x, float y, float screenX, float screenY)
    {
        var release = Wide.ToRelease(new Vector2(x, y));

        Assert.Equal(screenX, release.X, tolerance: 0.1f);
        Assert.Equal(screenY, release.Y, tolerance: 0.1f);
    }

    [Theory]
    [InlineData(-0.5, 250)]
    [InlineData(900, 250)]
    [InlineData(450, -0.5)]
    [InlineData(450, 500)]
    [InlineData(-3000, 4000)]
    public void A_pointer_let_go_outside_the_window_lets_go_far_from_the_screen_and_the_field_around_it(float x, float y)
    {
        var release = Wide.ToRelease(new Vector2(x, y));

        // Beside the screen, the field shows a few screens out at the most.
        Assert.True(Vector2.Distance(release, Screen / 2) > 100 * Screen.Y, $"Let go at {release}");
    }
}
