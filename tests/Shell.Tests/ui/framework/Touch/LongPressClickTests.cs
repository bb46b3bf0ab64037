/*
 * Checks that a button held long enough runs its long-press functions and not its click. The press
 * goes through UIScene at the button's position, so Button and UILongPressEnd both see the same
 * pointer. All three recorders write to one list, which checks their order too.
 */
using Vamtquist.Scripting;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework.Touch;

public sealed class LongPressClickTests : IDisposable
{
    private readonly UIScene _ui = new();
    private readonly LuaProbe _lua = new();

    public void Dispose()
    {
        _lua.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// After 5 frames the press is still short and only the click runs; after 90 the end function
    /// has run during the hold and the release adds "up".
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "click" })]
    [InlineData(90, new[] { "end", "up" })]
    public void A_release_after_a_long_press_is_no_click_of_the_button(int frames, string[] calls)
    {
        var button = _ui.Add<Button>("Tips", new Vector2(300, 200), new Vector2(120, 40));
        button.SceneObject.AddComponent<Image>();
        LuaFunction click = _lua.Recorder("click");
        button.OnClick.AddListener(() => click.Call());
        var press = button.SceneObject.AddComponent<UILongPressEnd>();
        press.BindLongPressEnd(_lua.Recorder("end"));
        press.BindLongPressUp(_lua.Recorder("up"));

        _ui.Press(new Vector2(300, 200));
        _ui.Step(frames);
        _ui.Release(new Vector2(300, 200));

        Assert.Equal(calls, _lua.Calls);
    }
}
