using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A flip-book that object templates carry: one run over its sprites, then the object hides itself.</summary>
[LuaExport]
public sealed class SpriteAnimation : Component
{
    public List<Sprite> _Sprites = [];
    public SpriteRenderer? _Render;
    public bool _IsPlaying;
    public float _IntervalDelta = 1;
    public float _Interval = 0.05f;
    public int _NextFrameIndex;

    protected override void OnCreated() => _Render = SceneObject.GetComponent<SpriteRenderer>();

    public void SetOwner(SpriteRenderer? renderer) => _Render = renderer;

    public void Play(int startFrame)
    {
        SceneObject.SetActive(true);
        _NextFrameIndex = startFrame;
        _IsPlaying = true;
    }

    public void Stop() => _IsPlaying = false;

    protected override void OnFrame()
    {
        if (!_IsPlaying || _Sprites.Count == 0)
        {
            return;
        }

        if (!FlipBook.Advance(ref _IntervalDelta, _Interval, Time.Delta, _Sprites, _Render, ref _NextFrameIndex))
        {
            return;
        }

        // The run ends one sprite early: the last sprite of the list is never shown.
        if (_NextFrameIndex == _Sprites.Count - 1)
        {
            _IsPlaying = false;
            SceneObject.SetActive(false);
        }
    }
}
