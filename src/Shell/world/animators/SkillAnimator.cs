/*
 * Plays a skill asset's frames on the sprite renderer of its own scene object. SetAsset stores the
 * asset and restarts through Init. A one-direction asset gets its frames there, while others draw
 * nothing until SetDir or CrossFade picks a direction. UpdateFrames borrows a direction's frames
 * from the asset and clearFrames gives them back, with a non-null CurFrames marking the loan and
 * Dir naming what was borrowed. OnFrame then advances the run, and ClearAsset ends the hold on
 * both frames and resource.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Plays one effect flip-book from a <see cref="SkillAsset"/> in one drawing direction, once or in a loop, and
/// runs an end action when a single run is over. Pooled by <see cref="SkillAnimatorPool"/>.
/// </summary>
[LuaExport]
[RequiresComponent(typeof(SpriteRenderer))]
public sealed class SkillAnimator : Component
{
    public Sprite[]? CurFrames;
    public bool Loop;
    public SpriteRenderer? Render;
    public float Interval = 1;
    public int Dir;
    /// <summary>
    /// Seconds gathered since the last drawn frame. Init starts it at 0, so the first frame waits a
    /// full Interval, while CrossFade starts it at 1, so any Interval up to one second is already
    /// over at the next OnFrame.
    /// </summary>
    public float _IntervalDelta;
    /// <summary>
    /// Index of the next frame to draw, not the one on screen. In a single run it climbs to
    /// FrameCount, which marks the end; in a loop it wraps to 0.
    /// </summary>
    public int frame;
    public bool Playing;
    public Action? FinishEvent;
    public int ResID;
    public ResourceCacheData? m_res;
    public SkillAsset? Asset;

    /// <summary>The direction whose frames a disabled animator gave back, to borrow again when it is enabled.</summary>
    private int _releasedDir = -1;
    private SkillAsset? _releasedAsset;

    public int DirCount => Asset?.DirCount ?? 0;

    protected override void OnCreated()
    {
        Render = SceneObject.GetComponent<SpriteRenderer>();
        if (Asset is { } asset)
        {
            Interval = asset.Interval;
            ApplyMaterial(asset);
        }

        CurFrames = null;
    }

    /// <summary>
    /// A non-null res is counted here and the count is dropped in ClearAsset. A null res leaves
    /// m_res as it was, and a null asset stops playback because OnFrame needs an asset.
    /// </summary>
    public void SetAsset(SkillAsset? asset, ResourceCacheData? res)
    {
        if (res is not null)
        {
            m_res = res;
            res.AddRef();
        }

        Asset = asset;
        if (asset is null)
        {
            return;
        }

        Interval = asset.Interval;
        ApplyMaterial(asset);
        CurFrames = null;
        Init();
    }

    private void ApplyMaterial(SkillAsset asset)
    {
        if (Render is { } render && asset.material is { } material)
        {
            render.SharedMaterial = material;
        }
    }

    public void Init()
    {
        _IntervalDelta = 0;
        frame = 0;
        clearSprite();
        if (Asset is { DirCount: 1 })
        {
            SetFlip(false);
            UpdateFrames(0);
        }
        else
        {
            clearFrames();
        }

        Playing = true;
    }

    /// <summary>
    /// Asking again for the direction already shown does not restart the run, so this can be called
    /// repeatedly during movement. With no frames borrowed, as after Init, the same direction still
    /// goes through CrossFade.
    /// </summary>
    public void SetDir(int nDir)
    {
        if (Asset is not { } asset)
        {
            return;
        }

        if (asset.DirCount == 1)
        {
            SetFlip(false);
            UpdateFrames(0);
            return;
        }

        if (nDir == Dir && CurFrames is { Length: > 0 })
        {
            return;
        }

        CrossFade(nDir);
    }

    /// <summary>
    /// Always rewinds to frame 0, even when the direction stays the same; in that case the borrowed
    /// frames are kept and the next OnFrame draws the first one.
    /// </summary>
    public void CrossFade(int dir)
    {
        Playing = true;
        _IntervalDelta = 1;
        frame = 0;
        if (Asset is not { } asset || (dir == Dir && CurFrames is not null))
        {
            return;
        }

        SetFlip(asset.GetFlipX(dir));
        UpdateFrames(dir);
        UpdateSprite(0);
    }

    public void SetSpeed(float fSpeed)
    {
        if (fSpeed > 0 && Asset is { FrameCount: > 0 } asset)
        {
            // Spreads a whole run over 1 / fSpeed seconds: 10 frames at speed 2 give 0.05 s per
            // frame and 0.5 s in total. Zero or negative speeds leave Interval unchanged.
            Interval = 1f / asset.FrameCount / fSpeed;
        }
    }

    public void SetLoop(bool bLoop) => Loop = bLoop;

    public void SetFinishEvent(Action? finish) => FinishEvent = finish;

    public void SetSortingLayer(string szLayer)
    {
        if (GetRender() is { } render)
        {
            render.SortingLayerName = szLayer;
        }
    }

    public void SetSortingOrder(int nOrder)
    {
        if (GetRender() is { } render)
        {
            render.SortingOrder = nOrder;
        }
    }

    public void UpdateFrames(int dir)
    {
        // The old loan must go back before Dir changes, because clearFrames releases the direction
        // that Dir names.
        clearFrames();
        if (Asset is not { } asset)
        {
            return;
        }

        CurFrames = asset.GetSprites(dir);
        Dir = dir;
    }

    public void UpdateSprite(int i)
    {
        // An index past the borrowed frames leaves the previous sprite showing. This can happen
        // because GetSprites skips missing sprites, so the array may be shorter than FrameCount.
        if (Render is { } render && CurFrames is { } frames && i >= 0 && i < frames.Length)
        {
            render.Sprite = frames[i];
        }
    }

    public bool GetFlipX() => Render?.FlipX ?? false;

    public float GetInterval() => Interval;

    public SpriteRenderer? GetRender() => Render ??= SceneObject.GetComponent<SpriteRenderer>();

    protected override void OnFrame()
    {
        if (Asset is not { } asset || !Playing || CurFrames is not { Length: > 0 } frames || asset.FrameCount <= 0)
        {
            return;
        }

        // A looping still image needs one draw, after which Playing goes false and later frames
        // cost nothing.
        if (asset.FrameCount == 1 && Loop)
        {
            UpdateSprite(0);
            Playing = false;
            return;
        }

        _IntervalDelta += Time.Delta;
        if (_IntervalDelta < Interval)
        {
            return;
        }

        // Reached one Interval after the last frame was drawn, so that frame gets its full time.
        // With 3 frames at 0.1 s, frames 0, 1 and 2 are drawn and the end action runs about 0.1 s
        // after frame 2.
        if (frame >= asset.FrameCount && !Loop)
        {
            if (FinishEvent is { } finish)
            {
                // Cleared before the call so the action runs once and may itself set a new end
                // action or clear this animator.
                FinishEvent = null;
                finish();
            }

            return;
        }

        _IntervalDelta = 0;
        UpdateSprite(frame);
        frame++;
        if (Loop)
        {
            frame %= asset.FrameCount;
        }
    }

    private void SetFlip(bool flip)
    {
        if (Render is { } render)
        {
            render.FlipX = flip;
        }
    }

    public void clearSprite()
    {
        if (Render is { IsDestroyed: false } render)
        {
            render.FlipX = false;
            render.Sprite = null;
        }
    }

    public void clearFrames()
    {
        // An empty array is also a counted loan, so the test is for null and not for length.
        if (CurFrames is not null)
        {
            Asset?.Release(Dir);
        }

        CurFrames = null;
    }

    public void OnRecycle()
    {
        clearSprite();
        clearFrames();
        FinishEvent = null;
        _releasedAsset = null;
    }

    public void ClearAsset()
    {
        clearSprite();
        clearFrames();
        FinishEvent = null;
        // Dropped after clearFrames, which needs Asset to release the frames.
        Asset = null;
        _releasedAsset = null;
        m_res?.RemoveRef();
        m_res = null;
    }

    // Deactivating an effect's root gives its frames back; taking them again on return keeps loops drawn and
    // lets one-shots reach their end.
    protected override void OnDisabled()
    {
        if (CurFrames is not null && Asset is not null)
        {
            // Remembered before clearFrames wipes the loan, so OnEnabled can borrow the same
            // direction again.
            _releasedAsset = Asset;
            _releasedDir = Dir;
        }

        clearSprite();
        clearFrames();
    }

    protected override void OnEnabled()
    {
        // The frames are taken back only if the asset is still the same and nothing was borrowed
        // in the meantime.
        if (_releasedAsset is not { } asset || !ReferenceEquals(asset, Asset) || CurFrames is not null)
        {
            _releasedAsset = null;
            return;
        }

        _releasedAsset = null;
        SetFlip(asset.GetFlipX(_releasedDir));
        UpdateFrames(_releasedDir);
        // Since frame is the next index, the one last shown is frame - 1: with frame at 3, sprite
        // 2 returns. The clamp covers a run that has not drawn yet, where frame is 0.
        UpdateSprite(Math.Clamp(frame - 1, 0, Math.Max(0, asset.FrameCount - 1)));
    }

    protected override void OnDestroyed()
    {
        ClearAsset();
        Render = null;
    }
}
