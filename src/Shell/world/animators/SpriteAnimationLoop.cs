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

        FlipBook.Advance(ref _IntervalDelta, _Interval, Time.FixedDelta, _Sprites, _Render, ref _NextFrameIndex);
    }
}
