/*
 * Checks that a chat line keeps clicks on its links and hands other clicks to what lies beneath.
 * The constructor stacks a chat line over a larger button at the same centre, records raised link
 * targets and counts button clicks, so a test can tell which of the two received a click.
 */
namespace Vamtquist.Tests.ui.widgets.pointer;

public sealed class ChatLinkListenerTests : IDisposable
{
    private static readonly Vector2 Line = new(400, 300);
    private readonly UIScene _ui = new();
    private readonly EmojiText _chat;
    private readonly List<string> _links = [];
    private int _buttonClicks;

    public ChatLinkListenerTests()
    {
        // The emoji table has a header row and no entries, so no part of the chat text can turn
        // into an emoji.
        EmojiText.UseTable(() => "id\tcode\tname\tx\ty\tsize\n");
        var button = _ui.Add<Image>("Below", Line, new Vector2(500, 80)).SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _buttonClicks++);
        _chat = _ui.Add<EmojiText>("ChatLine", Line, new Vector2(400, 40));
        _chat.FontSize = 20;
        _chat.SceneObject.AddComponent<ChatLinkListener>();
        _chat.Value = "go to <a href=shop>the shop</a> now";
        _chat.onClickLink = _links.Add;
        // The frames must run before LinkCentre is used, because it reads hit boxes that exist
        // only once the text is laid out.
        _ui.Step(2);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>The centre of the link's first hit box, in screen pixels.</summary>
    private Vector2 LinkCentre()
    {
        var box = _chat.HrefInfos[0].boxes[0];
        var world = _chat.Rect.TransformPoint(new Vector3(box.Center, 0));
        return new Vector2(world.X, world.Y);
    }

    [Fact]
    public void A_click_on_the_link_stays_on_the_line()
    {
        _ui.Click(LinkCentre());

        Assert.Equal(["shop"], _links);
        Assert.Equal(0, _buttonClicks);
    }

    [Fact]
    public void A_click_beside_the_link_reaches_the_button_under_the_chat()
    {
        // An offset of 190 stays inside the chat's half width of 200, so the click lands on the
        // chat line but away from the link.
        _ui.Click(new Vector2(Line.X + 190, Line.Y));

        Assert.Empty(_links);
        Assert.Equal(1, _buttonClicks);
    }

    [Fact]
    public void A_chat_line_whose_handler_below_is_another_chat_line_keeps_the_click()
    {
        var other = _ui.Add<EmojiText>("Under", Line, new Vector2(600, 100));
        other.SceneObject.AddComponent<ChatLinkListener>();
        // The second chat line was added last and would cover the first. Moving _chat to the end
        // gives the order _chat, Under, button, so the next handler below _chat is another
        // listener and the click goes no further.
        _chat.Transform.SetAsLastSibling();
        _ui.Step();

        _ui.Click(new Vector2(Line.X + 190, Line.Y));

        Assert.Equal(0, _buttonClicks);
    }
}
