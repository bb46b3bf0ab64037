using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.BankJson;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Runtime;

/// <summary>
/// Where a beat-timed start lands in what is heard: the reference is a click and then silence (120 beats a
/// minute, four to a bar, so a beat is 24,000 samples and a bar 96,000), the started sound a tone.
/// </summary>
public sealed class BeatTimingTests
{
    private const string Click = "Assets/Game/click.wav";
    private const int Beat = 24_000;

    private static PlaybackRig Rig(int occasion, string settings = "")
    {
        var rig = new PlaybackRig(
            Sounds((PlaybackRig.Sound(471, Click, """, "overrideFunctionType": 8""" + settings), 471),
                (PlaybackRig.Sound(472, Long), 472)),
            Events((1, Unit(0, 471)),
                (4, $$"""{ "type": 0, "targetID": 472, "triggerType": 2, "triggerData": 471, "triggerOccasion": {{occasion}} }""")));
        var click = new float[10 * 48_000];
        click.AsSpan(0, 10).Fill(0.5f);
        rig.Clips[Click] = AudioClip.Create("click", click, 1, 48_000);
        return rig;
    }

    // The first loud sample at or after from.
    private static int Onset(float[] samples, int from)
    {
        for (int i = from; i < samples.Length; i++)
        {
            if (Math.Abs(samples[i]) > 0.01f)
            {
                return i;
            }
        }

        return -1;
    }

    [Theory]
    [InlineData(1, 0.2, Beat)]
    [InlineData(0, 0.2, 4 * Beat)]
    [InlineData(1, 1.1, 3 * Beat)]
    public void APlayPostedBetweenFramesStartsOnTheReferencesNextBeatOrBar(int occasion, double after, int expected)
    {
        using var rig = Rig(occasion);
        rig.Post(1);
        float[] before = rig.Listen(after);
        rig.Post(4);
        float[] rest = rig.Listen(2.2 - after);

        float[] heard = [.. before, .. rest];
        Assert.Equal(0, Onset(heard, 0));
        Assert.InRange(Onset(heard, 20), expected - 1, expected + 1);
    }

    [Fact]
    public void APlayPostedInAFrameBeforeTheMiddlewaresTickStillWaitsForTheBeat()
    {
        using var rig = Rig(1);
        rig.Post(1);
        float[] before = rig.Listen(0.2);
        var poster = new SceneObject("poster").AddComponent<EarlyPoster>();
        poster.Post = () => rig.Post(4);
        float[] rest = rig.Listen(0.6);

        float[] heard = [.. before, .. rest];
        Assert.InRange(Onset(heard, 20), Beat - 1, Beat + 1);
    }

    [Theory]
    [InlineData(1, Beat)]
    [InlineData(0, Beat)]
    public void APlayPostedBeforeTheFirstBeatStartsOnIt(int occasion, int expected)
    {
        // The beats start 0.5 s into the reference; the play is posted 0.2 s in.
        using var rig = Rig(occasion, """, "offset": 0.5""");
        rig.Post(1);
        float[] before = rig.Listen(0.2);
        rig.Post(4);
        float[] rest = rig.Listen(1.0);

        float[] heard = [.. before, .. rest];
        Assert.InRange(Onset(heard, 20), expected - 1, expected + 1);
    }

    /// <summary>Posts once, in its first frame, ahead of every component of the default order.</summary>
    [RunOrder(-1)]
    private sealed class EarlyPoster : Component
    {
        public Action? Post { get; set; }

        protected override void OnFrame()
        {
            Post?.Invoke();
            Post = null;
        }
    }
}
