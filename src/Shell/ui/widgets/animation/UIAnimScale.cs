namespace Vamtquist;

/// <summary>Scales a widget to an absolute factor while it is pressed and back at release.</summary>
public abstract class UIAnimScale : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public float AnimTime = 0.1f;

    public Vector3 _initScale = Vector3.One;

    public bool _isResp;

    private bool _captured;

    protected abstract float PressedScale { get; }

    public void StartScale() => Tweens.Scale(Transform, PressedScale, AnimTime);

    public void EndScale() => Tweens.Scale(Transform, _initScale, AnimTime);

    public void OnPointerDown(PointerData data)
    {
        if (_isResp)
        {
            StartScale();
        }
    }

    public void OnPointerUp(PointerData data)
    {
        if (_isResp)
        {
            EndScale();
        }
    }

    protected override void OnEnabled() => _isResp = true;

    protected override void OnStart()
    {
        _initScale = Transform.LocalScale;
        _captured = true;
    }

    protected override void OnDisabled()
    {
        // Before the start no scale was captured: the widget keeps its own.
        if (_captured)
        {
            Tweens.Kill(Transform);
            Transform.LocalScale = _initScale;
        }

        _isResp = false;
    }
}
