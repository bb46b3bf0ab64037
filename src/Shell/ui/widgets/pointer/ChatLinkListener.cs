using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// On a chat line: a click on a link stays on the line, any other click goes through to the widget underneath,
/// and drags scroll the chat view.
/// </summary>
[LuaExport]
public sealed class ChatLinkListener : Component, IPointerClickReceiver, IDragBeginReceiver, IDragReceiver,
    IDragEndReceiver
{
    public ScrollView? Scroll;

    private readonly List<UIHit> results = [];
    private EmojiText? _emojiText;

    public void OnPointerClick(PointerData data)
    {
        if (_emojiText is { IsDestroyed: false } text && text.OnClick(data))
        {
            return;
        }

        PointerPass.PassEvent<IPointerClickReceiver, ChatLinkListener>(data, results, UIDispatch.PointerClick);
    }

    public void OnBeginDrag(PointerData data) => SendToScroll(data, UIDispatch.BeginDrag);

    public void OnDrag(PointerData data) => SendToScroll(data, UIDispatch.Drag);

    public void OnEndDrag(PointerData data) => SendToScroll(data, UIDispatch.EndDrag);

    protected override void OnStart() => _emojiText = GetComponent<EmojiText>();

    private void SendToScroll<T>(PointerData data, Action<T, EventData> call)
        where T : class, IEventReceiver
    {
        if (Scroll is { IsDestroyed: false } scroll)
        {
            UIDispatch.Execute(scroll.SceneObject, data, call);
        }
    }
}
