using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Keeps a chat view at its newest line: on each chat-content event it scrolls to the bottom once the frame is drawn.</summary>
[LuaExport]
public sealed class UIForceRefresh : Component
{
    /// <summary>The event id of <see cref="UpdateChatContent"/>.</summary>
    public const int UpdateChatContentId = 0;

    public ScrollView? ChatScrollRect;

    private WaitEndOfFrame? _waitForEndOfFrame;
    private bool _registered;

    public void RegisterEvent()
    {
        if (!_registered)
        {
            EventManager.Instance.Subscribe(UpdateChatContentId, UpdateContent);
            _registered = true;
        }
    }

    public void UnRegisterEvent()
    {
        if (_registered)
        {
            EventManager.Instance.Unsubscribe(UpdateChatContentId, UpdateContent);
            _registered = false;
        }
    }

    public void UpdateContent(object? sender, GameEventArgs e) => StartRoutine(UpdateContentCoroutine());

    public IEnumerator UpdateContentCoroutine()
    {
        yield return _waitForEndOfFrame;
        if (ChatScrollRect is { IsDestroyed: false } scroll)
        {
            scroll.VerticalNormalizedPosition = 0;
        }
    }

    protected override void OnCreated() => _waitForEndOfFrame = new WaitEndOfFrame();

    protected override void OnEnabled() => RegisterEvent();

    protected override void OnDisabled() => UnRegisterEvent();

    protected override void OnReleased() => UnRegisterEvent();
}
