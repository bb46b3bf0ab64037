/*
 * Listens to the scroll view on its own object while enabled, and moves it to the bottom when a
 * change event finds the content height different from the last one recorded.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Scrolls a view to its bottom whenever its content grows, unless the lock toggle holds it.</summary>
[LuaExport]
public sealed class UIAutoContent : Component
{
    public Toggle? LockToggle;

    private ScrollView? _scroll;
    private UIRect? _content;
    private float _lastContentHeight;
    private Action<Vector2>? _onValue;

    protected override void OnCreated()
    {
        _scroll = GetComponent<ScrollView>();
        _content = _scroll?.Content;
    }

    protected override void OnEnabled()
    {
        if (_scroll is null)
        {
            return;
        }

        if (!IsLocked)
        {
            _scroll.VerticalNormalizedPosition = 0;
        }

        _onValue ??= OnValueChanged;
        _scroll.OnValueChanged.AddListener(_onValue);
    }

    protected override void OnDisabled()
    {
        // Forgetting the height makes the first unlocked event after enabling scroll down again,
        // if the content has any height.
        _lastContentHeight = 0;
        if (_scroll is { IsDestroyed: false } scroll && _onValue is not null)
        {
            scroll.OnValueChanged.RemoveListener(_onValue);
        }
    }

    private bool IsLocked => LockToggle is { IsDestroyed: false, IsOn: true };

    private void OnValueChanged(Vector2 value)
    {
        if (IsLocked || _content is not { IsDestroyed: false } content || _scroll is null)
        {
            return;
        }

        float height = content.Size.Y;
        // Shrinking counts too; at an equal height the user's own scrolling stands. A height
        // changed under the lock is not recorded, so the first event after unlocking scrolls.
        if (height != _lastContentHeight)
        {
            _lastContentHeight = height;
            _scroll.VerticalNormalizedPosition = 0;
        }
    }
}
