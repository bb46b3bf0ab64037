/*
 * Checks the load share that ToolFunction derives from SceneModule's static start and end times.
 * The tests write those fields first and then read the share, while a ManualTime serves as the
 * engine clock until Dispose.
 */
namespace Vamtquist.Tests.Foundation.Helpers;

public sealed class LoadMapPercentTests : IDisposable
{
    private readonly ManualTime _time = new(new DateTime(2024, 3, 5, 9, 0, 0, DateTimeKind.Utc));

    public void Dispose() => _time.Dispose();

    /// <summary>
    /// The span is divided by 3000 ms and capped at one: 1000 to 1600 gives 600 / 3000 = 0.2, and
    /// 8000 ms still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 1f)]
    [InlineData(1000L, 1600L, 0.2f)]
    [InlineData(1000L, 2500L, 0.5f)]
    [InlineData(1000L, 4000L, 1f)]
    [InlineData(1000L, 9000L, 1f)]
    public void ATimedLoadIsAShareOfThreeSeconds(long start, long end, float expected)
    {
        SceneModule.s_StartLoadTime = start;
        SceneModule.s_EndLoadTime = end;

        Assert.Equal(expected, ToolFunction.GetLoadMapPercent(), 3);
    }

    [Fact]
    public void ALoadWithoutAnEndIsTimedByTheClock()
    {
        // A new ManualTime reads zero ticks, so the start becomes -1500 and the 1500 ms since then
        // are half of 3000.
        SceneModule.s_StartLoadTime = UtilsHelper.GetTickCount() - 1500;

        Assert.Equal(0.5f, ToolFunction.GetLoadMapPercent(), 3);
    }

    [Fact]
    public void WhileTheSceneLoadsPendingResourcesHoldTheShareAtTheirMark()
    {
        SceneModule.s_bOnLoadingScene = true;
        SceneModule.s_StartLoadTime = 1000;
        Assert.Equal(0f, ToolFunction.GetLoadMapPercent());

        ResourceModule._RuningTask["pending"] = new ResourceTask();
        Assert.Equal(0.95f, ToolFunction.GetLoadMapPercent());
    }
}
