/*
 * Checks the components that fit an input field to its text and switch a label to best fit. Field
 * builds an input box in one of two modes, and the tests then assign Text and read the rectangle's
 * size straight away, without stepping the world.
 */
namespace Vamtquist.Tests.ui.widgets.fitting;

public sealed class FittingTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static UIResizeInputField Field(bool fixedWidth)
    {
        var root = new SceneObject("Root").AddComponent<UIRect>();
        var box = UIFactory.InputBox("Input", root, Vector2.Zero, new Vector2(300, 40), "say something");
        // The box is inactive while the options are set, so the component is first enabled with
        // the chosen mode and minimum sizes already in place.
        box.SceneObject.SetActive(false);
        var fit = box.SceneObject.AddComponent<UIResizeInputField>();
        fit.fixedWidth = fixedWidth;
        fit.minInputBoxWidth = 100;
        fit.minInputBoxHeight = 40;
        box.SceneObject.SetActive(true);
        return fit;
    }

    [Fact]
    public void By_default_a_field_is_multi_line_keeps_its_width_and_grows_in_height_with_its_text()
    {
        var fit = Field(fixedWidth: true);
        var rect = fit.rectTransform;
        Assert.Equal(LineType.MultiLineNewline, fit.inputField!.LineType);
        Assert.Equal(30, fit.textComponent!.FontSize);

        fit.inputField.Text = "short";
        float one = rect.SizeDelta.Y;
        // Twelve repeats cannot fit in a width of 300, so the text wraps and only the height may
        // grow.
        fit.inputField.Text = string.Join(" ", Enumerable.Repeat("many words here", 12));

        Assert.Equal(300, rect.SizeDelta.X);
        Assert.True(rect.SizeDelta.Y > one, $"{rect.SizeDelta.Y} vs {one}");
        Assert.True(one >= 40);
        Assert.InRange(fit.offsetHeight, 25, 50);
    }

    [Fact]
    public void A_growing_field_is_single_line_and_never_narrower_than_its_asset_width()
    {
        var fit = Field(fixedWidth: false);
        var rect = fit.rectTransform;
        Assert.Equal(LineType.SingleLine, fit.inputField!.LineType);

        fit.inputField.Text = "a";
        // The floor is the box's built width of 300, although minInputBoxWidth is 100.
        Assert.Equal(300, rect.SizeDelta.X);
        fit.inputField.Text = new string('w', 60);
        Assert.True(rect.SizeDelta.X > 300);
    }

    [Fact]
    public void Best_fit_is_switched_on_only_where_there_is_a_text()
    {
        var label = UIFactory.Label("Text", new SceneObject("Root").AddComponent<UIRect>(), Vector2.Zero, new Vector2(10, 10), "x");
        label.SceneObject.SetActive(false);
        label.SceneObject.AddComponent<UITextBestFit>();
        label.SceneObject.SetActive(true);
        // An object without a text must accept the component without throwing.
        new SceneObject("Bare").AddComponent<UITextBestFit>();

        Assert.Equal((true, 16, 10), (label.ResizeTextForBestFit, label.ResizeTextMaxSize, label.ResizeTextMinSize));
    }
}
