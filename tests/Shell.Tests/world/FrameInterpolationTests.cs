/*
 * Tests how positions recorded once per logic frame are turned into smooth positions at display
 * time, and how the logic stamp follows the clock. Record fills a buffer at chosen stamps and At
 * reads it at a chosen clock, both through static state of FrameInterpolation that is set up again
 * for each test.
 */
namespace Vamtquist.Tests.World;

public sealed class FrameInterpolationTests : IDisposable
{
    private double _clock;

    public FrameInterpolationTests()
    {
        FrameInterpolation.Clock = () => _clock;
        FrameInterpolation.Init(GameDefine.GAME_FPS);
    }

    public void Dispose()
    {
        FrameInterpolation.Init(GameDefine.GAME_FPS);
    }

    private XPositionFrameBuffer Record(params (double Stamp, float X, bool Force)[] samples)
    {
        var buffer = new XPositionFrameBuffer();
        foreach (var (stamp, x, force) in samples)
        {
            // SetPosition takes its stamp from this static field, so it must be set before each
            // sample.
            FrameInterpolation.m_slfFrameTickCount = stamp;
            buffer.SetPosition(x, x * 2, 0, force);
        }

        return buffer;
    }

    private Vector3 At(XPositionFrameBuffer buffer, double clock)
    {
        _clock = clock;
        buffer.Update();
        return buffer.Position;
    }

    [Fact]
    public void A_new_buffer_yields_the_origin()
    {
        Assert.Equal(Vector3.Zero, At(new XPositionFrameBuffer(), 500));
    }

    [Fact]
    public void The_display_time_80_ms_behind_the_clock_is_interpolated_between_the_samples_around_it()
    {
        var buffer = Record((100, 1f, false), (155.5, 2f, false));

        // t = 210 - 80 = 130: 30 of 55.5 ms past the first sample.
        Assert.Equal(1.5405f, At(buffer, 210).X, 3);
        Assert.Equal(3.081f, buffer.Position.Y, 3);
    }

    [Theory]
    [InlineData(1000, 3f)]
    [InlineData(50, 1f)]
    public void Outside_the_samples_the_nearest_end_is_shown(double clock, float expected)
    {
        // The display times are 1000 - 80 = 920, past the last stamp, and 50 - 80 = -30, before
        // the first; neither is extrapolated.
        var buffer = Record((100, 1f, false), (155, 2f, false), (210, 3f, false));
        Assert.Equal(expected, At(buffer, clock).X);
    }

    [Fact]
    public void A_forced_sample_is_shown_as_it_is_until_the_next_one_is_due()
    {
        // At clock 250 the display time is 170, where plain interpolation would give 6.6; the
        // forced sample holds 1 until stamp 200 is passed.
        var buffer = Record((100, 1f, true), (200, 9f, false), (300, 9f, false));
        Assert.Equal(1f, At(buffer, 250).X);
        Assert.Equal(9f, At(buffer, 290).X);
    }

    [Fact]
    public void Samples_of_one_logic_frame_never_bracket_the_display_time()
    {
        // The display time is 100, equal to both stamps. Interpolating over that empty span would
        // divide by zero, so the later sample is taken.
        var buffer = Record((100, 1f, false), (100, 5f, false));
        Assert.Equal(5f, At(buffer, 180).X);
    }

    [Fact]
    public void The_ring_keeps_the_last_eight_samples()
    {
        var buffer = new XPositionFrameBuffer();
        // Twelve samples with stamps 100 to 650 overrun the ring, so the first four are lost.
        for (int i = 0; i < 12; i++)
        {
            FrameInterpolation.m_slfFrameTickCount = 100 + (i * 50);
            buffer.SetPosition(i, 0, 0, false);
        }

        Assert.Equal(8, buffer.m_nRecordCount);

        // Before the oldest kept sample (i = 4, stamp 300): the oldest.
        Assert.Equal(4f, At(buffer, 300).X);
    }

    [Fact]
    public void A_logic_frame_10_ms_late_advances_the_stamp_by_one_smoothed_interval()
    {
        // The nominal interval is 1000 / 18, about 55.56 ms, so this clock is 10 ms late. The
        // stamp does not jump to it.
        _clock = 65.555557;
        FrameInterpolation.UpdateFrameInterval();
        Assert.Equal(FrameInterpolation.m_lfFrameInterval, FrameInterpolation.m_slfFrameTickCount, 6);
        Assert.True(FrameInterpolation.m_slfFrameTickCount < 60);
    }

    [Fact]
    public void A_logic_frame_more_than_an_interval_late_moves_the_stamp_to_the_clock()
    {
        _clock = 255.555557;
        FrameInterpolation.UpdateFrameInterval();
        Assert.Equal(255.555557, FrameInterpolation.m_slfFrameTickCount, 6);
    }

    [Fact]
    public void A_smoothed_interval_too_far_from_the_nominal_one_is_not_taken()
    {
        // A measured 100 ms against a nominal 55.56 counts as an outlier and leaves the interval
        // as it was.
        _clock = 100;
        FrameInterpolation.UpdateFrameInterval();
        Assert.Equal(1000f / 18, FrameInterpolation.m_lfFrameInterval, 4);
    }
}
