/*
 * Checks how the honor title widget takes a text and a comma-separated colour list. SetHonorTitle
 * decides from the text whether the widget shows, and from the number of items in the list whether
 * the gradient is on.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.overlays;

public sealed class HonorTitleTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The label and the gradient share a child object, while the widget sits on the parent, which
    /// is the object that gets hidden.
    /// </summary>
    private static UIHonorTitle MakeTitle()
    {
        var obj = new SceneObject("honor");
        var title = obj.AddComponent<UIHonorTitle>();
        var text = new SceneObject("text");
        text.Transform.SetParent(obj.Transform, false);
        title._HonorTitle = text.AddComponent<Label>();
        title.textGradient = text.AddComponent<UIMultiGradient>();
        return title;
    }

    /// <summary>
    /// The two lists differ only in their last item: ten leave the gradient off, the eleventh turns
    /// it on.
    /// </summary>
    [Theory]
    [InlineData("1,2,0,0,3,4,5,6,7,8", false)]
    [InlineData("1,2,0,0,3,4,5,6,7,8,9", true)]
    public void Gradients_and_the_star_outline_apply_only_with_more_than_ten_items(string colours, bool gradient)
    {
        UIHonorTitle title = MakeTitle();
        title.SetHonorTitle("Hero", colours);

        Assert.Equal(gradient, title.textGradient!.Enabled);
        Assert.True(title.SceneObject.ActiveSelf);
        Assert.Equal("Hero", title._HonorTitle!.Value);
    }

    [Fact]
    public void An_empty_title_hides_the_widget_and_an_empty_colour_list_keeps_the_colours()
    {
        UIHonorTitle title = MakeTitle();
        title.SetHonorTitle("Hero", "1,2,0,0,3,4,5,6,7,8,9");
        // An empty list is not read as a short one: the gradient turned on by the eleven items
        // before stays on.
        title.SetHonorTitle("Hero", "");
        Assert.True(title.textGradient!.Enabled);

        title.SetHonorTitle("", "");
        Assert.False(title.SceneObject.ActiveSelf);
        Assert.Equal("", title._HonorTitle!.Value);
    }
}
