/*
 * Checks the corner alphas that a fading image writes into its mesh for four fade modes, with the
 * red channel left untouched.
 */
using Vamtquist.Tests.ui.widgets;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

public sealed class ZorvFadeImageTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Alphas run bottom left, top left, top right, bottom right. Diagonal fades give the two
    /// corners between the ends half of 255, cut to 127.
    /// </summary>
    [Theory]
    [InlineData(FadeMode.LeftTORight, new byte[] { 0, 0, 255, 255 })]
    [InlineData(FadeMode.UpToDown, new byte[] { 0, 255, 255, 0 })]
    [InlineData(FadeMode.LeftUpTORightDown, new byte[] { 127, 0, 127, 255 })]
    [InlineData(FadeMode.LeftDownTORightUp, new byte[] { 0, 127, 255, 127 })]
    public void Each_mode_sets_the_corner_alphas_and_keeps_the_colour(FadeMode mode, byte[] alphas)
    {
        var image = new SceneObject("Fade").AddComponent<ZorvFadeImage>();
        image.Rect.SizeDelta = new Vector2(100, 50);
        image.Color = new Color(1, 0, 0, 1);
        image.FadeMode = mode;
        // Added before Rebuild so that it can capture the vertices made there.
        var probe = image.SceneObject.AddComponent<MeshProbe>();
        image.Rebuild();

        Assert.Equal(alphas, probe.Vertices.Select(v => v.Color.A));
        Assert.All(probe.Vertices, v => Assert.Equal(255, v.Color.R));
    }
}
