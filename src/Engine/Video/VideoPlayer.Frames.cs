/*
 * Advances a clip by unscaled time while IsPlaying holds. OnFrame reads until Frame catches up
 * with the due frame; when the source runs out, EndPass closes it and, if looping, calls Open for
 * another pass. Open also readies the texture and gives it to TargetImage. The source, the elapsed
 * time and Frame go together: closing the source also resets the other two.
 */
namespace Vamtquist.Engine;

/// <summary>The frame loop of the video player: which frame is due, the end of a pass, and opening a clip.</summary>
public sealed partial class VideoPlayer
{
    protected internal override void OnFrame()
    {
        if (!IsPlaying || _source is null || _texture is null)
        {
            return;
        }

        // The frame due at the start of this frame's interval is shown, so the first frame appears at once.
        long due = (long)(_elapsed * _source.FramesPerSecond);
        bool changed = false;
        while (Frame < due && _source is not null)
        {
            if (_source.ReadFrame(_texture.Pixels))
            {
                Frame++;
                changed = true;
                continue;
            }

            if (!EndPass())
            {
                break;
            }

            // Frame is -1 again after a reopen, so a due of 0 reads just the first frame of the
            // new pass; the old value would run on deep into it.
            due = 0;
        }

        if (changed)
        {
            _texture.Apply();
        }

        if (IsPlaying)
        {
            _elapsed += Engine.Time.UnscaledDelta;
        }
    }

    protected internal override void OnDestroyed()
    {
        IsPlaying = false;
        Close();
        _texture?.Destroy();
        _texture = null;
    }

    // Reopens the clip for the next pass when looping; false when playing has ended.
    private bool EndPass()
    {
        // Read before Ended is raised, so a listener that changes IsLooping affects the next pass,
        // not this one.
        bool again = IsLooping;
        _source?.Dispose();
        _source = null;
        _elapsed = 0;
        Frame = -1;
        if (!again || !Open())
        {
            IsPlaying = false;
            again = false;
        }

        // Raised at the end of each pass, looping or not, and after the reopen. A listener may
        // stop or close the player, so the result checks its state again.
        Ended?.Invoke(this);
        return again && IsPlaying && _source is not null;
    }

    private bool Open()
    {
        string file = Path.IsPathRooted(_url) ? _url : Path.Combine(FullScreenMovie.Folder, _url);
        // Remains the logged reason when there is no decoder, because the conditional call below
        // then never assigns it.
        string? reason = "no film decoder on this platform";
        IFilmSource? source = (Decoder ?? FullScreenMovie.Decoder)?.Open(file, out reason);
        if (source is null)
        {
            EngineLog.Info($"video {Url} cannot play: {reason}");
            return false;
        }

        _source = source;
        if (_texture is null || _texture.IsDestroyed)
        {
            _texture = new Texture(source.Width, source.Height) { Name = "video" };
        }
        else if (_texture.Width != source.Width || _texture.Height != source.Height)
        {
            // Resized rather than replaced, so whatever already shows this texture keeps a valid
            // reference.
            _texture.Resize(source.Width, source.Height);
        }

        if (TargetImage is { } image && !image.IsDestroyed)
        {
            image.Texture = _texture;
            if (FitInside && image.Transform.Parent is UIRect parent)
            {
                Fit(image.Rect, parent.Size, source.Width, source.Height);
            }
        }

        return true;
    }

    private static void Fit(UIRect rect, Vector2 room, int width, int height)
    {
        // The smaller ratio keeps the whole picture inside: 1920 by 1080 in a room of 800 by 600
        // becomes 800 by 450.
        float scale = MathF.Min(room.X / width, room.Y / height);
        // Written as a negation so that NaN is turned away along with zero and negative scales;
        // the rectangle then stays as it was.
        if (!(scale > 0))
        {
            return;
        }

        var middle = new Vector2(0.5f, 0.5f);
        rect.AnchorMin = middle;
        rect.AnchorMax = middle;
        rect.Pivot = middle;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(width * scale, height * scale);
    }

    /// <summary>
    /// Leaves the texture and IsPlaying alone; OnDestroyed deals with both itself.
    /// </summary>
    private void Close()
    {
        _source?.Dispose();
        _source = null;
        _elapsed = 0;
        Frame = -1;
    }
}
