using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Tells single from double presses on a button: a double press calls a Lua function, a single press runs the
/// button's own click once the double-press window has passed; drags still scroll the enclosing view.
/// </summary>
[LuaExport]
public sealed class UIDoubleClick : Component, IPointerDownReceiver, IDragBeginReceiver, IDragReceiver,
    IDragEndReceiver
{
    /// <summary>Longest gap in seconds of real time between the two presses of a double press.</summary>
    public float Interval = 0.2f;

    public int _clickedCount;

    public int _maxClickCount = 2;

    public float _lastClickTime;

    public Button? _button;

    public bool _isButtonNotNull;

    public bool _isDragging;

    public ScrollView? ScrollView;

    public LuaFunction? _callback;

    public void BindDoubleClick(LuaFunction? callback) => _callback = callback;

    public void ResetDoubleClick()
    {
        _clickedCount = 0;
        _lastClickTime = 0;
    }

    public void SetButtonEnable(bool isEnable)
    {
        if (_isButtonNotNull && _button is { IsDestroyed: false } button)
        {
            button.Enabled = isEnable;
        }
    }

    /// <summary>The first scroll view on the transform or any ancestor.</summary>
    public void GetScrollRect(Transform trans, out ScrollView? scroll) =>
        scroll = trans.SceneObject.GetComponentInParent<ScrollView>(includeInactive: true);

    public void OnPointerDown(PointerData data)
    {
        float now = Now;
        _clickedCount++;
        if (now - _lastClickTime <= Interval && _clickedCount >= _maxClickCount)
        {
            _clickedCount = 0;
            _callback?.Call();
        }

        _lastClickTime = now;
    }

    public void OnBeginDrag(PointerData data)
    {
        _isDragging = true;
        ScrollView?.OnBeginDrag(data);
    }

    public void OnDrag(PointerData data)
    {
        _isDragging = true;
        ScrollView?.OnDrag(data);
    }

    public void OnEndDrag(PointerData data)
    {
        _isDragging = false;
        _clickedCount = 0;
        _lastClickTime = 0;
        ScrollView?.OnEndDrag(data);
    }

    protected override void OnEnabled()
    {
        _button ??= GetComponent<Button>();
        if (ScrollView is null)
        {
            GetScrollRect(Transform, out ScrollView);
        }

        _isButtonNotNull = _button is not null;
        SetButtonEnable(false);
    }

    protected override void OnDisabled() => SetButtonEnable(true);

    protected override void OnFrame()
    {
        if (_clickedCount == 1 && !_isDragging && _isButtonNotNull && Now - _lastClickTime > Interval)
        {
            // The button is disabled, yet its listeners still run.
            _button?.OnClick.Invoke();
            _clickedCount = 0;
        }
    }

    private static float Now => (float)Time.RealSinceStartup;
}
