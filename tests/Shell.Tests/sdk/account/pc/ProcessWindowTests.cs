using Vamtquist.StandIns.PcLibraries;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>The search for the game's own window through the desktop's window API.</summary>
public sealed class ProcessWindowTests
{
    public ProcessWindowTests()
    {
        PcNativeLibrary.Provide(ProcessWindowUtils.LibraryName, WindowApiStandIn.Lookup);
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    [Fact]
    public void The_games_window_is_found_with_its_size_and_title()
    {
        using var log = new LogCapture();

        nint window = ProcessWindowUtils.GetProcessWnd();

        Assert.Equal(WindowApiStandIn.GameWindow, window);
        // The log line names the largest window found by comparing sizes; its 1280 by 720 equals
        // the Screen size set in the constructor.
        Assert.Contains(log.OfKind(LogKind.Info), line => line.Contains("根据比较大小方式找到最大窗口，窗口宽度：1280，窗口高度：720", StringComparison.Ordinal));
        Assert.Equal("Vamtquist", ProcessWindowUtils.GetWindowText(window));
    }
}
