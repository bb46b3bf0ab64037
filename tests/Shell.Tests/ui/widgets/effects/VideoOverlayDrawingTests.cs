/*
 * Renders the film overlay over a red canvas on a headless screen and reads the middle pixel to
 * learn which of the two is in front. The world is created by its field initializer, then the
 * constructor claims the screen. Dispose goes the other way round: the world goes first, and the
 * screen is released last.
 */
using Vamtquist.Engine;
using Vamtquist.Testing;
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Tests.ui.widgets.effects;

/// <summary>The film overlay drawn on a real screen, among windows.</summary>
public sealed class VideoOverlayDrawingTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public VideoOverlayDrawingTests() => HeadlessScreen.Use(withBuiltins: false);

    public void Dispose()
    {
        _world.Dispose();
        HeadlessScreen.Release();
    }

    /// <summary>
    /// The window's order is tried both low and high, because the film must win over either.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(2000)]
    public void The_film_shows_over_a_full_screen_window_of_the_interface_layer(int order)
    {
        var window = new SceneObject("Window").AddComponent<Canvas>();
        window.SortingLayerName = "UI";
        window.SortingOrder = order;
        UIFactory.Fill(UIFactory.Panel("Red", window.Transform, Vector2.Zero, Vector2.Zero, new Color(1, 0, 0)).Rect());

        var overlay = new SceneObject("Film");
        overlay.AddComponent<UIRect>();
        var video = overlay.AddComponent<UIGamePcVideo>();
        // Solid green stands against the window's solid red, so one pixel decides the result.
        video._rawImage!.Texture = Solid(new Color(0, 1, 0));
        _world.Step(2);
        var pixel = HeadlessScreen.Render("film-over-window");

        Color middle = pixel(HeadlessScreen.Width / 2, HeadlessScreen.Height / 2);
        Assert.True(middle.G > 0.9f && middle.R < 0.1f, $"the middle of the screen is {middle}");
    }

    private static Texture Solid(Color colour)
    {
        var texture = new Texture(4, 4);
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                texture.SetPixel(x, y, colour);
            }
        }

        texture.Apply();
        return texture;
    }
}
