/*
 * Pins down the results of small stateless helpers: direction and angle conversion, stepping,
 * comparison, random ranges, time texts and text checks. Most cases call a helper and compare its
 * result at a boundary, where rounding, wrapping or an inclusive limit matters. The clock case
 * alone installs a ManualTime, which has to be in place before the tick count is read.
 */
namespace Vamtquist.Tests.Foundation.Helpers;

public sealed class ToolFunctionTests
{
    /// <summary>
    /// A full turn has 256 directions, counted against the angle from 90 degrees: 128 gives 90 -
    /// 180 = -90, which wraps to 270.
    /// </summary>
    [Theory]
    [InlineData(0, 90f)]
    [InlineData(64, 0f)]
    [InlineData(128, 270f)]
    public void DirectionsBecomeAngles(int direction, float angle) => Assert.Equal(angle, ToolFunction.GetAngleByDir(direction));

    /// <summary>
    /// Input outside one turn wraps, and fractions are cut: -10 gives 100 * 256 / 360 = 71.1, so
    /// 71, while 91 gives -0.71, which wraps to 255.29 and then 255.
    /// </summary>
    [Theory]
    [InlineData(90f, 0)]
    [InlineData(0f, 64)]
    [InlineData(360f, 64)]
    [InlineData(-10f, 71)]
    [InlineData(91f, 255)]
    public void AnglesBecomeDirections(float angle, int direction) => Assert.Equal(direction, ToolFunction.GetDirByAngle(angle));

    /// <summary>
    /// The speed is a positive step size whichever way the value moves; a step that would
    /// overshoot, such as 9 + 3 past 10, lands on the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    public void MoveToValueStepsOrArrives(float from, float to, float speed, float result) =>
        Assert.Equal(result, ToolFunction.MoveToValue(from, to, speed));

    [Fact]
    public void ComparisonsIncludeTheirBounds()
    {
        Assert.True(ToolFunction.ValueEqual(1.0f, 1.01f));
        Assert.False(ToolFunction.ValueEqual(1.0f, 1.02f));
        // Only X and Y count: 9 + 16 = 25, although the Z values lie 18 apart.
        Assert.Equal(25f, ToolFunction.GetDistSquare(new Vector3(0, 0, 9), new Vector3(3, 4, -9)));
        // The first argument fills the upper 32 bits and the second the lower ones.
        Assert.Equal(0x0000000700000009L, ToolFunction.MakeLong(7, 9));
    }

    [Fact]
    public void RandomRangesThatAreEmptyGiveTheirMaximum()
    {
        Assert.Equal(5, RandomHelper.GetRandomInt(5, 5));
        Assert.Equal(3, RandomHelper.GetRandomInt(7, 3));
        Assert.Equal(0, RandomHelper.GetRandomInt(0));
        Assert.Equal(2f, RandomHelper.GetRandomFloat(2f, 2f));
        for (int i = 0; i < 200; i++)
        {
            // The given bound itself is excluded on either side of zero, so -4 yields -3 to 0, and
            // the range 2 to 4 yields only 2 or 3.
            Assert.InRange(RandomHelper.GetRandomInt(-4), -3, 0);
            Assert.InRange(RandomHelper.GetRandomInt(2, 4), 2, 3);
        }
    }

    [Fact]
    public void UnixTimeAndFileNameTexts()
    {
        Assert.Equal(1500, TimeHelper.DateTimeToUnixTime(new DateTime(1970, 1, 1, 0, 0, 1, 500)));
        DateTime back = TimeHelper.UnixTimeToDateTime(1500);
        // DateTime equality ignores the Kind, so it is compared separately.
        Assert.Equal((new DateTime(1970, 1, 1, 0, 0, 1, 500), DateTimeKind.Utc), (back, back.Kind));
        Assert.Equal("2024-03-05", TimeHelper.FormatDateAsFileNameString(new DateTime(2024, 3, 5)));
        Assert.Equal("09-07-05", TimeHelper.FormatTimeAsFileNameString(new DateTime(2024, 3, 5, 9, 7, 5)));
    }

    [Fact]
    public void SmallTextTests()
    {
        // A lone sign or a lone point passes, so a true result does not promise that the text can
        // be parsed as a number.
        Assert.True(UtilsHelper.IsNumeric("") && UtilsHelper.IsInt("+") && UtilsHelper.IsUnsign("."));
        Assert.False(UtilsHelper.IsInt("1.5"));
        // The number only has to occur somewhere in the text.
        Assert.True(UtilsHelper.isTel("call 010-12345678 now"));
        Assert.Equal(new Vector4(1f, 128f / 255f, 0f, 1f), UtilsHelper.GetColorByHex("#FF8000"));
        Assert.Equal(new Vector4(0f, 0f, 0f, 1f), UtilsHelper.GetColorByHex(""));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", MD5Helper.String2MD5("abc"));
    }

    [Theory]
    [InlineData(0.0, 0L)]
    [InlineData(1.5, 1500L)]
    [InlineData(2.0, 2000L)]
    public void TheShellClockIsRealTimeInMilliseconds(double seconds, long ticks)
    {
        // The count begins at zero when the clock is installed, whatever its start date, so only
        // the advance shows up in the ticks.
        using var time = new ManualTime(new DateTime(2026, 1, 1));
        time.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(ticks, UtilsHelper.GetTickCount());
    }
}
