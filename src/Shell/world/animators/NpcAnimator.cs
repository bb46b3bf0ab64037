/*
 * Steps a sprite renderer through frame copies borrowed from an NpcAsset. SetAsset comes first;
 * CrossFade then picks action and direction, UpdateFrames borrows the matching sprites, and
 * OnFrame advances them by elapsed time. The borrow is counted per action and direction, so
 * ClearFrames has to run while Asset, Action and Dir still name what was borrowed. Hiding,
 * disabling, recycling and clearing the asset give the frames back, after which OnFrame does
 * nothing until frames are borrowed again.
 */
using Vamtquist.Scripting;
using NpcAction = Vamtquist.GameDefine.NpcAction;

namespace Vamtquist;

/// <summary>
/// Plays one drawn avatar layer or a shadow: the frames of one action in one drawing direction of an
/// <see cref="NpcAsset"/>. Every action runs once through in 1 / <see cref="Speed"/> seconds whatever its frame
/// count; FightStand and FightRun loop, Die and SitDown hold their last frame, the others fall back to FightStand.
/// </summary>
[LuaExport]
[RequiresComponent(typeof(SpriteRenderer))]
public sealed class NpcAnimator : Component
{
    [NonSerialized]
    public SpriteRenderer? Render;
    public float Speed = 1;
    public float Interval = 1;
    public NpcAction Action;
    public int Dir;
    /// <summary>
    /// Seconds since the last frame step; CrossFade sets it to 1 so that the next OnFrame need not
    /// wait out an interval of up to one second.
    /// </summary>
    [NonSerialized]
    public float _IntervalDelta;
    /// <summary>
    /// Borrowed from the asset and shared with other animators on the same action and stored
    /// direction, so its elements must not be changed; null means nothing is borrowed.
    /// </summary>
    [NonSerialized]
    public Sprite?[]? sprites;
    /// <summary>
    /// The index OnFrame shows next; CurFrame keeps the one it showed last.
    /// </summary>
    [NonSerialized]
    public int frame;
    public bool Playing;
    public bool Loop;
    public bool Visible = true;
    public NpcAsset? Asset;
    [NonSerialized]
    public ResourceCacheData? m_res;
    [NonSerialized]
    public bool IsFrameChanged;
    [NonSerialized]
    public int CurFrame;

    public void SetAsset(NpcAsset? asset, ResourceCacheData? res)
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
        if (GetRenderer() is { } render && asset.material is { } material)
        {
            render.SharedMaterial = material;
        }

        int count = asset.GetFrameCount(Action);
        if (count > 0)
        {
            // One pass lasts 1 / Speed seconds, so 5 frames at Speed 2 get 0.1 seconds each.
            Interval = 1f / count / Speed;
        }
    }

    public void CrossFade(NpcAction action, int nDir, bool bForce)
    {
        int count = Asset?.GetFrameCount(action) ?? 0;
        // Without frames for the action the layer hides and returns its borrow; Action and Dir
        // keep their earlier values, so Refresh retries those.
        if (count == 0)
        {
            SetVisible(false);
            return;
        }

        SetVisible(true);
        // The same action and direction run on from the current frame unless forced; null sprites
        // mean the frames were given back, so that case takes the full restart below.
        if (action == Action && nDir == Dir && sprites is not null)
        {
            if (bForce)
            {
                frame = 0;
                _IntervalDelta = 1;
                ShowFrame(0);
            }
        }
        else
        {
            frame = 0;
            _IntervalDelta = 1;
            UpdateFrames(action, nDir);
        }

        Playing = true;
        Loop = action is NpcAction.FightStand or NpcAction.FightRun;
        Interval = 1f / count / Speed;
    }

    /// <summary>The shadow shows only in the actions its asset has; otherwise its object goes inactive.</summary>
    public void CrossFadeShadow(NpcAction action, int nDir, bool bForce)
    {
        if ((Asset?.GetFrameCount(action) ?? 0) > 0)
        {
            SetVisible(true);
            SceneObject.SetActive(true);
            CrossFade(action, nDir, bForce);
        }
        else
        {
            SetVisible(false);
            SceneObject.SetActive(false);
        }
    }

    public void SetSpeed(float speed)
    {
        // A negative speed counts as 1; 0 makes the interval infinite, which holds the current
        // frame.
        Speed = speed < 0 ? 1 : speed;
        int count = Asset?.GetFrameCount(Action) ?? 0;
        if (count > 0)
        {
            Interval = 1f / count / Speed;
        }
    }

    public void SetVisible(bool visible)
    {
        if (Visible == visible)
        {
            return;
        }

        Visible = visible;
        // Turning visible only sets the flag; a CrossFade has to bring the picture back.
        if (!visible)
        {
            if (GetRenderer() is { } render)
            {
                render.Sprite = null;
            }

            ClearFrames();
        }
    }

    /// <summary>Shows the held action again, as when a hidden group becomes visible.</summary>
    public void Refresh()
    {
        if (Asset is not null)
        {
            CrossFade(Action, Dir, false);
        }
    }

    public void SetOrder(int order)
    {
        try
        {
            // A missing renderer throws here, and the catch logs it so that the caller carries on.
            GetRenderer()!.SortingOrder = order;
        }
        catch (Exception e)
        {
            DebugEx.LogError(e.Message + "nOrder:" + order);
        }
    }

    public SpriteRenderer? GetRenderer()
    {
        if (EngineObject.IsAbsent(Render) && !IsDestroyed)
        {
            Render = SceneObject.GetComponent<SpriteRenderer>();
        }

        return Render;
    }

    public void ResetColor()
    {
        if (GetRenderer() is { } render)
        {
            render.Color = Color.White;
        }
    }

    public void SetColorRGB(Color c)
    {
        if (GetRenderer() is { } render)
        {
            render.Color = new Color(c.R, c.G, c.B, render.Color.A);
        }
    }

    public void SetAlpha(float a)
    {
        if (GetRenderer() is { } render)
        {
            Color c = render.Color;
            render.Color = new Color(c.R, c.G, c.B, a);
        }
    }

    /// <summary>Releases the held frames, borrows those of (action, direction) and shows the current one.</summary>
    public void UpdateFrames(NpcAction action, int nDir)
    {
        // Must precede the change of Action and Dir, which ClearFrames uses to release the old
        // borrow.
        ClearFrames();
        if (Asset is null)
        {
            return;
        }

        sprites = Asset.GetSprites(action, nDir);
        Action = action;
        Dir = nDir;
        ShowFrame(frame);
        if (GetRenderer() is { } render)
        {
            render.FlipX = Asset.GetFlipX(nDir);
        }
    }

    public void ClearFrames()
    {
        if (sprites is not null)
        {
            Asset?.Release(Action, Dir);
            sprites = null;
        }
    }

    public void OnRecycle()
    {
        if (!EngineObject.IsAbsent(Render))
        {
            Render!.Sprite = null;
            Render.Color = Color.White;
            Render.MaskInteraction = SpriteMaskInteraction.None;
        }

        ClearFrames();
    }

    public void ClearAsset()
    {
        // Runs before Asset is set to null, since the frames are released through it.
        OnRecycle();
        Asset = null;
        m_res?.RemoveRef();
        m_res = null;
    }

    protected override void OnCreated()
    {
        Render = SceneObject.GetComponent<SpriteRenderer>();
        if (Asset is not null)
        {
            Interval = Asset.Interval;
            if (Render is not null && Asset.material is { } material)
            {
                Render.SharedMaterial = material;
            }
        }

        sprites = null;
    }

    protected override void OnFrame()
    {
        if (Asset is null || !Playing || sprites is null || sprites.Length == 0 || !Visible)
        {
            return;
        }

        int count = Asset.GetFrameCount(Action);
        if (count == 0)
        {
            return;
        }

        _IntervalDelta += Time.Delta;
        if (_IntervalDelta < Interval)
        {
            return;
        }

        // Looping actions wrap below and normally stay out of here; a one-shot action of 5 frames
        // arrives once frame is 5, after its last picture has stood for a full interval.
        if (frame >= count)
        {
            if (Action is NpcAction.Die or NpcAction.SitDown)
            {
                Playing = false;
            }
            else
            {
                CrossFade(NpcAction.FightStand, Dir, false);
            }

            return;
        }

        IsFrameChanged = true;
        CurFrame = frame;
        // Drops any overshoot, so a long engine step advances one frame rather than skipping
        // several.
        _IntervalDelta = 0;
        ShowFrame(frame);
        frame++;
        if (Loop)
        {
            frame %= count;
        }
    }

    /// <summary>
    /// Disabling returns the frames, so a later CrossFade to the same action starts again at frame
    /// 0.
    /// </summary>
    protected override void OnDisabled() => OnRecycle();

    protected override void OnReleased()
    {
        ClearAsset();
        Render = null;
    }

    private void ShowFrame(int index)
    {
        if (GetRenderer() is { } render && sprites is not null)
        {
            // An index outside the array blanks the renderer instead of throwing.
            render.Sprite = index >= 0 && index < sprites.Length ? sprites[index] : null;
        }
    }
}
