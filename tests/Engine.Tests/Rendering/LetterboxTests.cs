/*
 * Checks the letterbox arithmetic for a 1280 × 720 screen: the area it fills in a window, and the
 * mapping of window points back into the screen.
 */
namespace Vamtquist.Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1000 × 1000 the scale is 1000 / 1280 = 0.78125, so the height of 562.5 becomes 562 and
    /// the bar is (1000 - 562) / 2 = 219.
    /// </summary>
    public static TheoryData<int, int, Rect> Windows => new()
    {
        { 1280, 720, new Rect(0, 0, 1280, 720) },
        { 640, 360, new Rect(0, 0, 640, 360) },
        { 1600, 720, new Rect(160, 0, 1280, 720) },
        { 1280, 1000, new Rect(0, 140, 1280, 720) },
        { 1000, 1000, new Rect(0, 219, 1000, 562) },
        { 1, 1, new Rect(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_screen_is_scaled_to_fit_and_centred_with_bars(int windowWidth, int windowHeight, Rect expected) =>
        Assert.Equal(expected, Letterbox.Fit(1280, 720, windowWidth, windowHeight));

    [Fact]
    public void A_window_point_maps_into_the_screen_and_a_bar_point_falls_outside()
    {
        // The side bars are 160 wide at scale 1, so 800 maps to 800 - 160 = 640.
        Assert.Equal(new Vector2(640, 360), Letterbox.WindowToScreen(new Vector2(800, 360), 1280, 720, 1600, 720));
        Assert.Equal(new Vector2(0, 0), Letterbox.WindowToScreen(new Vector2(160, 0), 1280, 720, 1600, 720));
        Assert.True(Letterbox.WindowToScreen(new Vector2(100, 360), 1280, 720, 1600, 720).X < 0);
    }

    [Fact]
    public void A_minimised_window_of_no_size_gives_no_area_and_no_division_by_zero()
    {
        Assert.Equal(new Rect(0, 0, 0, 0), Letterbox.Fit(1280, 720, 0, 0));
        // With no area to map into, the point comes back unchanged.
        Assert.Equal(new Vector2(5, 5), Letterbox.WindowToScreen(new Vector2(5, 5), 1280, 720, 0, 0));
    }
}
