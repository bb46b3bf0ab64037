/*
 * Checks a video player's clock, events, looping and clip ownership without decoding a real film.
 * `MakePlayer` joins a player, an image and a `CountingDecoder`, whose frames carry their own
 * number in every byte, so the first pixel byte of the image tells which frame is showing. Tests
 * step the world by 0.125 seconds, one frame at eight frames a second. The decoder also counts
 * clips opened in total and clips still open, which shows whether the player closes what it opens.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Frames_reach_the_raw_image_in_order_on_the_unscaled_clock()
    {
        var decoder = new CountingDecoder(frames: 5);
        VideoPlayer player = MakePlayer(decoder, out TextureImage image);
        // Stops the game clock, so any frame that still advances must be driven by unscaled time.
        Engine.Time.Scale = 0;
        int prepared = 0;
        player.Prepared += _ => prepared++;

        player.Play();
        // `Play` prepares the clip at once: the event has fired and the image already holds the
        // player's texture before any step.
        Assert.Equal(1, prepared);
        Assert.Same(player.Texture, image.Texture);

        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            _world.Step(1, 0.125);
            seen.Add(image.Texture!.Pixels[0]);
        }

        // Eight frames a second: one new frame for each eighth of a second, even with the game clock stopped.
        Assert.Equal([1, 2, 3, 4], seen);
        // The player counts frames from 0 while the pixel bytes count from 1, so the fourth frame
        // is number 3.
        Assert.Equal(3, player.Frame);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Without_looping_the_end_event_fires_once_and_playing_stops()
    {
        var decoder = new CountingDecoder(frames: 3);
        VideoPlayer player = MakePlayer(decoder, out _);
        int ended = 0;
        player.Ended += _ => ended++;

        player.Play();
        // Ten steps run well past the three frames, so an end event that repeated on later steps
        // would be caught.
        _world.Step(10, 0.125);

        Assert.Equal(1, ended);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, decoder.Opened);
        // Reaching the end closes the clip without a call to `Stop`.
        Assert.Equal(0, decoder.Open);
    }

    [Fact]
    public void Looping_starts_again_from_the_first_frame_and_reports_each_pass()
    {
        var decoder = new CountingDecoder(frames: 3);
        VideoPlayer player = MakePlayer(decoder, out TextureImage image);
        player.IsLooping = true;
        int ended = 0;
        player.Ended += _ => ended++;

        player.Play();
        var seen = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            _world.Step(1, 0.125);
            seen.Add(image.Texture!.Pixels[0]);
        }

        // The seventh step is the first frame of a third pass, so only two passes have ended by
        // then.
        Assert.Equal([1, 2, 3, 1, 2, 3, 1], seen.GetRange(0, 7));
        Assert.Equal(2, ended);
        Assert.True(player.IsPlaying);
        // A `Source` cannot rewind, so each pass reads from a newly opened one. A count of 1 shows
        // that the finished sources were disposed.
        Assert.Equal(1, decoder.Open);
    }

    [Fact]
    public void Pause_holds_the_frame_and_stop_starts_over()
    {
        var decoder = new CountingDecoder(frames: 10);
        VideoPlayer player = MakePlayer(decoder, out TextureImage image);
        player.Play();
        _world.Step(3, 0.125);
        player.Pause();
        // Five steps would reach frame 8 if the pause did not hold.
        _world.Step(5, 0.125);
        Assert.Equal(3, image.Texture!.Pixels[0]);

        // `Stop` closes the clip, unlike `Pause`, so the next `Play` opens it again and shows
        // frame 1 instead of going on from 3.
        player.Stop();
        Assert.False(player.IsPrepared);
        Assert.Equal(0, decoder.Open);
        player.Play();
        _world.Step(1, 0.125);
        Assert.Equal(1, image.Texture!.Pixels[0]);
    }

    [Fact]
    public void A_clip_that_cannot_open_does_not_play_and_destroying_closes_the_clip()
    {
        VideoPlayer missing = MakePlayer(new CountingDecoder(frames: 0) { Refuse = true }, out _);
        // A refused clip must leave the player idle without throwing out of `Play`.
        missing.Play();
        Assert.False(missing.IsPlaying);
        Assert.False(missing.IsPrepared);

        var decoder = new CountingDecoder(frames: 10);
        VideoPlayer player = MakePlayer(decoder, out _);
        player.PlayOnStart = true;
        _world.Step(2, 0.125);
        Assert.True(player.IsPlaying);
        player.SceneObject.DestroyImmediate();
        Assert.Equal(0, decoder.Open);
    }

    [Fact]
    public void A_player_that_starts_by_itself_plays_as_soon_as_it_is_given_a_clip()
    {
        var decoder = new CountingDecoder(frames: 10);
        VideoPlayer player = MakePlayer(decoder, out TextureImage image);
        player.Url = "";
        player.PlayOnStart = true;
        _world.Step(2, 0.125);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, decoder.Opened);

        // The object has already started by now, so giving the URL must itself begin playing; this
        // is checked before the next step.
        player.Url = "clip.mp4";
        Assert.True(player.IsPlaying);
        _world.Step(1, 0.125);
        Assert.Equal(1, image.Texture!.Pixels[0]);

        // Another clip replaces the one in use and starts from its first frame.
        _world.Step(2, 0.125);
        player.Url = "other.mp4";
        _world.Step(1, 0.125);
        Assert.Equal(1, image.Texture!.Pixels[0]);
        // Two clips were opened in all and one is still open, so changing the URL closed the
        // first.
        Assert.Equal((2, 1), (decoder.Opened, decoder.Open));
    }

    [Fact]
    public void Fitting_inside_centres_the_image_at_the_clip_aspect_within_its_parent()
    {
        using var scene = new UIScene();
        var frame = scene.Add<TextureImage>("Frame", new Vector2(640, 360), new Vector2(400, 200));
        // The image starts off centre and at the wrong size, so both its place and its size have
        // to be changed by the player.
        var image = scene.Add<TextureImage>("Picture", new Vector2(30, 40), new Vector2(10, 10), frame.Transform);
        VideoPlayer player = image.SceneObject.AddComponent<VideoPlayer>();
        player.Decoder = new CountingDecoder(frames: 3);
        player.TargetImage = image;
        player.FitInside = true;
        player.Url = "clip.mp4";

        player.Play();
        scene.Step();

        // The clip is square, so the 400 × 200 room leaves a 200 × 200 picture in its middle.
        Assert.Equal(new Vector2(200, 200), image.Rect.Size);
        Vector3 at = image.Transform.LocalPosition;
        Assert.Equal(frame.Rect.Rect.Center, new Vector2(at.X, at.Y));
    }

    private static VideoPlayer MakePlayer(IFilmDecoder decoder, out TextureImage image)
    {
        var canvasObject = new SceneObject("Video");
        image = canvasObject.AddComponent<TextureImage>();
        VideoPlayer player = canvasObject.AddComponent<VideoPlayer>();
        player.Decoder = decoder;
        player.TargetImage = image;
        // The URL comes last, when the decoder and the target are in place, because setting it can
        // start a player that has `PlayOnStart` on.
        player.Url = "clip.mp4";
        return player;
    }

    /// <summary>A 2×2 clip at eight frames a second whose n-th frame (from 1) has n in every byte.</summary>
    private sealed class CountingDecoder(int frames) : IFilmDecoder
    {
        /// <summary>
        /// Makes every open fail with a null source and a reason, leaving both counts untouched.
        /// </summary>
        public bool Refuse { get; init; }

        public int Opened { get; private set; }

        /// <summary>
        /// Clips not yet disposed. A source disposed twice would take this below zero and fail the
        /// checks for 0.
        /// </summary>
        public int Open { get; set; }

        /// <summary>
        /// Implemented explicitly because the class already has a property called `Open`. The path
        /// is ignored, so any URL gives the same clip.
        /// </summary>
        IFilmSource? IFilmDecoder.Open(string path, out string? reason)
        {
            reason = Refuse ? "refused" : null;
            if (Refuse)
            {
                return null;
            }

            Opened++;
            Open++;
            return new Source(this, frames);
        }

        private sealed class Source(CountingDecoder owner, int frames) : IFilmSource
        {
            /// <summary>
            /// Number of the next frame, from 1. It only climbs, so a source that has run out stays
            /// at its end.
            /// </summary>
            private int _next = 1;

            public int Width => 2;

            public int Height => 2;

            public double FramesPerSecond => 8;

            public bool ReadFrame(Span<byte> rgba)
            {
                if (_next > frames)
                {
                    return false;
                }

                // The cast to a byte keeps frame numbers distinct up to 255, far above the clip
                // lengths used here.
                rgba.Fill((byte)_next++);
                return true;
            }

            public void Dispose() => owner.Open--;
        }
    }
}
