using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Turns a change of its rectangle's dimensions into an event that window assets can bind.</summary>
[LuaExport]
public sealed class ListenerRectChange : Component
{
    public ComponentEvent? RectTransformChangeAction = new();

    private Action<UIRect>? _handler;
    private Vector2 _lastSize;

    protected override void OnEnabled()
    {
        if (Transform is UIRect rect)
        {
            _handler ??= OnRectTransformDimensionsChange;
            _lastSize = rect.Size;
            rect.RectChanged += _handler;
        }
    }

    protected override void OnDisabled()
    {
        if (Transform is UIRect rect && _handler is not null)
        {
            rect.RectChanged -= _handler;
        }
    }

    protected override void OnDestroyed() => RectTransformChangeAction?.RemoveAllListeners();

    // The rectangle reports moves too; only a change of its dimensions counts.
    private void OnRectTransformDimensionsChange(UIRect rect)
    {
        var size = rect.Size;
        if (size == _lastSize)
        {
            return;
        }

        _lastSize = size;
        RectTransformChangeAction?.Invoke();
    }
}
