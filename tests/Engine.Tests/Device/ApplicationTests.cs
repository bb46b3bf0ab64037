/*
 * Checks what the engine reports about, and asks of, the machine it runs on: opening links,
 * network reachability, memory and the screen's safe area. These are static settings shared by the
 * whole process, so each test that changes one puts it back in a finally block, even when an
 * assertion fails.
 */
namespace Vamtquist.Engine.Tests.Device;

public sealed class ApplicationTests
{
    [Theory]
    [InlineData("https://example.invalid/page?a=1&b=2", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("file:///tmp/readme.txt", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://host/file", false)]
    [InlineData("--help", false)]
    [InlineData("relative/page.html", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_file_links_reach_the_desktop(string? url, bool opened)
    {
        var handed = new List<Uri>();
        var previous = Application.LinkOpener;
        // Stands in for the desktop, so no browser starts, and records each link that gets
        // through. The count at the end shows that a refused link never reached the opener, which
        // the return value alone would not.
        Application.LinkOpener = uri =>
        {
            handed.Add(uri);
            return true;
        };
        try
        {
            Assert.Equal(opened, Application.OpenLink(url));
        }
        finally
        {
            Application.LinkOpener = previous;
        }

        Assert.Equal(opened ? 1 : 0, handed.Count);
    }

    [Fact]
    public void Loopback_alone_counts_as_a_local_network_and_a_test_can_set_the_reading()
    {
        Assert.Equal(NetworkKind.WifiOrCable, Engine.Device.Reachability);

        Engine.Device.Reachability = NetworkKind.None;
        try
        {
            Assert.Equal(NetworkKind.None, Engine.Device.Reachability);
        }
        finally
        {
            Engine.Device.ClearReachability();
        }

        Assert.Equal(NetworkKind.WifiOrCable, Engine.Device.Reachability);
    }

    [Fact]
    public void Memory_readings_come_from_the_machine()
    {
        // The machine's real figures vary, so only plausible lower bounds are checked; 1L << 20 is
        // 1 MiB.
        Assert.InRange(Engine.Device.MemoryMB, 64, int.MaxValue);
        Assert.InRange(Engine.Device.ProcessResidentBytes, 1L << 20, long.MaxValue);
        Assert.InRange(Engine.Device.ProcessProportionalBytes, 1L << 20, long.MaxValue);
    }

    [Fact]
    public void The_safe_area_follows_the_screen_until_set()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        try
        {
            Screen.Width = 2400;
            Screen.Height = 1080;
            Assert.Equal(new Rect(0, 0, 2400, 1080), Screen.SafeArea);

            Screen.SafeArea = new Rect(88, 0, 2224, 1080);
            // Once set by hand, the safe area stays as it was when the width changes, though it
            // now reaches past the 1280 wide screen.
            Screen.Width = 1280;
            Assert.Equal(new Rect(88, 0, 2224, 1080), Screen.SafeArea);
        }
        finally
        {
            (Screen.Width, Screen.Height) = (width, height);
            Screen.ClearSafeArea();
        }
    }
}
