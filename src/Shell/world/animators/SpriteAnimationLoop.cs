using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A flip-book that object templates carry: its sprites in a loop, on the fixed step.</summary>
[LuaExport]
public sealed class SpriteAnimationLoop : Component
{
    public List<Sprite> _Sprites = [];
    public float _Interval = 0.05f;
    public SpriteRenderer? _Render;
    public float _IntervalDelta = 1;
    public int _NextFrameIndex;

    protected override void OnCreated() => _Render = SceneObject.GetComponent<SpriteRenderer>();

    protected override void OnFixedStep()
    {
        if (_Sprites.Count == 0)
        {
            return;
        }

        _IntervalDelta += Time.FixedDelta;
        if (_IntervalDelta < _Interval)
        {
            return;
        }

        _IntervalDelta = 0;
        if (_Render is { } render && _NextFrameIndex >= 0 && _NextFrameIndex < _Sprites.Count)
        {
            render.Sprite = _Sprites[_NextFrameIndex];
        }

        _NextFrameIndex = (_NextFrameIndex + 1) % _Sprites.Count;
    }
}
