using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Plays a list of sprites on an image at a fixed interval, once or in a loop.</summary>
[LuaExport]
public sealed class UIAnimation : Component
{
    public List<Sprite> _Sprites = [];

    public Image? _Render;

    /// <summary>Seconds per frame.</summary>
    public float _Interval = 0.05f;

    public bool _Loop = true;

    public bool _IsPlaying;

    /// <summary>Time gathered towards the next frame; starting at 1 shows the first frame at the first step.</summary>
    public float _IntervalDelta = 1;

    public int _NextFrameIndex;

    private bool _shownLast;

    /// <summary>Shows the object and plays from a frame; a frame outside the list waits until it exists.</summary>
    public void Play(int startFrame)
    {
        SceneObject.SetActive(true);
        _NextFrameIndex = startFrame;
        _shownLast = false;
        _IsPlaying = true;
    }

    /// <summary>Stops; the current frame stays on screen.</summary>
    public void Stop() => _IsPlaying = false;

    /// <summary>Empties the frames and starts the index over, so that reloaded frames play from the first.</summary>
    public void Clear()
    {
        _Sprites.Clear();
        _NextFrameIndex = 0;
        _shownLast = false;
    }

    public void SetImageState(bool state)
    {
        if (Render is { } image)
        {
            image.Enabled = state;
        }
    }

    /// <summary>Appends a frame; the first one is shown at once.</summary>
    public void AddSprite(Sprite s)
    {
        if (_Sprites.Count == 0 && Render is { } image)
        {
            image.Sprite = s;
            image.Enabled = true;
        }

        _Sprites.Add(s);
    }

    protected override void OnCreated()
    {
        if (Render is { } image)
        {
            image.Enabled = _Sprites.Count > 0;
        }

        Play(0);
    }

    protected override void OnFrame()
    {
        if (!_IsPlaying || _Sprites.Count == 0)
        {
            return;
        }

        _IntervalDelta += Time.Delta;
        if (_IntervalDelta < _Interval)
        {
            return;
        }

        // The excess is dropped: each frame lasts at least one interval.
        _IntervalDelta = 0;
        if ((uint)_NextFrameIndex >= (uint)_Sprites.Count)
        {
            return;
        }

        if (!_Loop && _shownLast)
        {
            _NextFrameIndex = 0;
            _IsPlaying = false;
            _shownLast = false;
            SceneObject.SetActive(false);
            return;
        }

        if (Render is { } image)
        {
            var sprite = _Sprites[_NextFrameIndex];
            image.Sprite = sprite;
            if (sprite is not null)
            {
                image.SetNativeSize();
            }
        }

        _shownLast = _NextFrameIndex == _Sprites.Count - 1;
        _NextFrameIndex = (_NextFrameIndex + 1) % _Sprites.Count;
    }

    private Image? Render => _Render is { IsDestroyed: false } ? _Render : _Render = GetComponent<Image>();
}
