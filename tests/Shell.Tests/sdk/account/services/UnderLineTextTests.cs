/*
 * Checks that an underline is filled with enough underscores to match its link's width, and that
 * clicking the link runs the callback.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

public sealed class UnderLineTextTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An empty link still gets one underscore.
    /// </summary>
    [Theory]
    [InlineData("______", 6)]
    [InlineData("", 1)]
    public void The_line_is_as_many_characters_as_the_link_is_wide(string link, int expected)
    {
        var parent = new SceneObject("Link");
        var linkText = parent.AddComponent<Label>();
        linkText.FontSize = 20;
        linkText.Value = link;
        var line = new SceneObject("Line");
        line.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var underline = line.AddComponent<UnderLineText>();
        // Both labels need the same font size, or six underscores would not measure as six.
        underline.FontSize = 20;
        int clicks = 0;

        underline.CreateLink(linkText, () => clicks++);
        // The test adds no Button itself; CreateLink puts it on the link's object.
        linkText.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(new string('_', expected), underline.Value);
        Assert.Equal(1, clicks);
    }
}
