using Vamtquist.Engine.Tests.Rendering;
using Vamtquist.Engine.Tests.Text;

namespace Vamtquist.Engine.Tests.UI;

public sealed class ScreenScalerTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A window's script sizes boxes to their lines as the window is made, before any layout has run, and may set its
    // scaler's match first: the text must measure then as it is drawn later. A 1280 x 720 layout scales by 0.75 at
    // 960 x 540, where an 18-unit font rounds to 14 pixels and its lines grow a little taller than at a scale of 1;
    // at 1024 x 768 it scales by 0.8 once matched to the width.
    [Theory]
    [InlineData(960, 540, 0.5f, 0.5f, 0.75f)]
    [InlineData(1024, 768, 0.5f, 0f, 0.8f)]
    public void A_label_measured_as_its_window_is_made_measures_as_it_is_drawn(int width, int height, float match,
        float matchSet, float scale)
    {
        Graphics.Initialise(new RecordingDevice(), width, height);
        var window = new SceneObject("Window");
        var canvas = window.AddComponent<Canvas>();
        window.AddComponent<ScreenScaler>().Match = match;
        var label = UIFactory.Label("Text", canvas.Transform, Vector2.Zero, new Vector2(440, 200), "line one\nline two", 18);
        label.Font = TextTestFonts.Latin();
        window.GetComponent<ScreenScaler>()!.Match = matchSet;

        float measured = label.PreferredHeight;
        _world.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(label.PreferredHeight, measured);
    }
}
