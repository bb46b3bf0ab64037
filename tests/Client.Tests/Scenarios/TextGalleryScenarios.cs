/*
 * Opens the client's gallery pages, text and board, lets a Lua script wait or send input, and then
 * mostly judges the screenshot by the colour of chosen pixels. Points are written as x and y from
 * the top left, while GetPixel counts y from the bottom, so each read turns y over with Height - 1
 * - y. The Probes table serves two scenarios: one checks all its entries, the other only the
 * first. The web page's scenario takes no screenshot and compares printed alpha values instead.
 */
namespace Vamtquist.Tests.Client.Scenarios;

public sealed class TextGalleryScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task TheRichTextPageShowsEmojiTheBoardQualityGlowsAndTheWebPage()
    {
        // Enough frames for the notices, their picture and the web page to arrive from the stand-in server.
        // No login window opens over the page by itself.
        const string script = """
            Shell.UIModule.CloseStartUI()
            for i = 1, 80 do coroutine.yield() end
            print("login " .. tostring(Shell.UIModule.GetUI("UILogin") ~= nil))
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery=text", "--screenshot", _folder["text.png"]);

        Assert.Equal(0, run.ExitCode);
        // The script never asks for the login, so a window found here would have opened by itself
        // and could cover the points probed below.
        Assert.Contains("login false", run.Output);
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["text.png"]), "text");
        foreach ((string what, int x, int y, Func<Vamtquist.Engine.Color, bool> looksRight) in Probes)
        {
            // On a screen 720 pixels high, a probe at y 173 reads row 720 - 1 - 173 = 546.
            var colour = screen.GetPixel(x, screen.Height - 1 - y);
            Assert.True(looksRight(colour), $"{what} at ({x}, {y}) is {colour}");
        }
    }

    [Fact]
    public async Task Once_start_up_is_over_the_start_screen_makes_way_for_the_page_and_a_login_dismissed_keeps_it_away()
    {
        // The page lies on the interface camera, under the start screen's overlay, so only the screen's going shows it.
        const string script = """
            for i = 1, 40 do coroutine.yield() end
            Ui:OpenLogin()
            for i = 1, 20 do coroutine.yield() end
            Ui:CloseLogin()
            for i = 1, 20 do coroutine.yield() end
            """;
        // This script does not call CloseStartUI, unlike the others that take a screenshot, so the
        // start screen has to leave without the script's help.
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery=text", "--screenshot", _folder["shown.png"]);

        Assert.Equal(0, run.ExitCode);
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["shown.png"]), "shown");
        (string what, int x, int y, Func<Vamtquist.Engine.Color, bool> looksRight) = Probes[0];
        // One point of the page is enough to tell it from a covering screen. It is taken by index,
        // so the emoji has to stay first in Probes.
        var colour = screen.GetPixel(x, screen.Height - 1 - y);
        Assert.True(looksRight(colour), $"{what} at ({x}, {y}) is {colour}");
    }

    // The web page draws over every canvas, so it goes while the start screen covers the gallery and comes back
    // with the page.
    [Fact]
    public async Task The_web_page_hides_while_the_start_screen_covers_the_gallery()
    {
        // The helper alpha gives nil until the web page exists, and the first loop waits up to 600
        // frames for it. In Lua 0.0 counts as true, so the loop ends on any alpha, even that of a
        // hidden page, and the first print then shows which it was. If the page never comes, the
        // line reads "page" and nil, and the comparison fails. The waits of three frames give each
        // change of the start screen time to reach the page.
        const string script = """
            local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
            local function alpha()
                local web = Engine.SceneObject.Find("Web")
                local page = web and web:GetComponent("WebViewProxy").Page
                return page and page.Alpha
            end
            for i = 1, 600 do wait() if alpha() then break end end
            print("page", alpha())
            Ui:ShowStartScreen(true) wait(3)
            print("covered", alpha())
            Ui:ShowStartScreen(false) wait(3)
            print("shown", alpha())
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery=text");

        Assert.Equal(0, run.ExitCode);
        // Lua's print puts tabs between its values, so the first field names the step. Other
        // output is ignored, but the three lines have to come once each and in this order.
        Assert.Equal(["page\t1.0", "covered\t0.0", "shown\t1.0"],
            run.Output.Where(l => l.Split('\t')[0] is "page" or "covered" or "shown"));
    }

    [Fact]
    public async Task TheBoardsDemoWindowFetchesTheNoticesAndShowsTheFirstUnderItsTab()
    {
        // The notices' tabs are clones beside the tab template; the first is chosen once the notices are in, and
        // the notice's picture follows it.
        const string script = """
            Shell.UIModule.CloseStartUI()
            local function chosen()
                local tabs = Engine.SceneObject.Find("Tabs")
                if not tabs then return false end
                for i = 0, tabs.Transform.ChildCount - 1 do
                    local tab = tabs.Transform:GetChild(i).SceneObject
                    local toggle = tab:GetComponent("Toggle")
                    if tab.ActiveInHierarchy and toggle and toggle.IsOn then return true end
                end
                return false
            end
            -- The notices come over the network, so the wait is in real time, as long as a loaded machine needs.
            local since = Engine.Time.RealSinceStartup
            while not chosen() and Engine.Time.RealSinceStartup - since < 120 do coroutine.yield() end
            print("chosen " .. tostring(chosen()))
            for _ = 1, 80 do coroutine.yield() end
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery=board", "--screenshot", _folder["board.png"]);

        // The script gives up after 120 seconds of real time and then prints "chosen false", so a
        // missing notice fails here and not as an odd colour below.
        Assert.Contains("chosen true", run.Output);

        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["board.png"]), "board");
        // The two points are fixed places in the layout, one on the first tab and one on the
        // notice's picture. Moving either in the window means moving its point here.
        var tab = screen.GetPixel(410, screen.Height - 1 - 113);
        var banner = screen.GetPixel(630, screen.Height - 1 - 440);
        Assert.True(tab.R > 0.8f && tab.G > 0.6f && tab.B < 0.5f, $"the chosen tab is {tab}");
        Assert.True(banner.B > 0.6f, $"the notice's picture is {banner}");
    }

    [Fact]
    public async Task APressOnThePagePlaysASparkWhereItBeganAndTheMaskedListCutsItsSparksOff()
    {
        // The pointer's y counts from the bottom of the screen; the screenshot's probes count from the top.
        const string script = """
            Shell.UIModule.CloseStartUI()
            local layer = Engine.SceneObject.Find("ClickEffects")
            while not (layer:GetComponent("ScreenClickEffect") and layer:GetComponent("ScreenClickEffect").go) do
                coroutine.yield()
            end
            for i = 1, 40 do coroutine.yield() end
            Engine.InputEvents.PointerMoved({ x = 250, y = 395 })
            coroutine.yield()
            Engine.InputEvents.ButtonDown(0)
            for i = 1, 6 do coroutine.yield() end
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery=text", "--screenshot", _folder["press.png"]);

        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["press.png"]), "press");
        // No pixel can pass as both colours, since yellow needs red above 0.85 and cyan needs it
        // below 0.5. White passes as neither: its blue is too high for yellow and its red too high
        // for cyan.
        static bool Yellow(Vamtquist.Engine.Color c) => c.R > 0.85f && c.G > 0.7f && c.B < 0.5f;
        static bool Cyan(Vamtquist.Engine.Color c) => c.B > 0.7f && c.R < 0.5f;
        // The press at y 395 from the bottom is row 720 - 1 - 395 = 324 from the top, so the box
        // from 225 to 275 across and 300 to 350 down surrounds it. More than 20 of its 2601 pixels
        // have to be yellow, which leaves room for the spark's changing shape.
        Assert.True(Count(screen, 225, 300, 275, 350, Yellow) > 20, "no spark where the press began");

        // The top row lies above the list's view; its sparks would rise between the sheets and the view.
        Assert.Equal(0, Count(screen, 1075, 380, 1190, 452, Yellow));
        // This gives the zero above its meaning: a list that drew no sparks at all would pass that
        // check, but not this one.
        Assert.True(Count(screen, 1075, 460, 1190, 640, Cyan) > 10, "the list's sparks are not drawn inside it");
    }

    /// <summary>
    /// Counts the matching pixels of a rectangle given from the top left, with both edges included:
    /// 225 to 275 is 51 columns. A rectangle whose right or bottom lies before its left or top
    /// counts zero.
    /// </summary>
    private static int Count(Vamtquist.Engine.Texture screen, int left, int top, int right, int bottom,
        Func<Vamtquist.Engine.Color, bool> matches)
    {
        int count = 0;
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                count += matches(screen.GetPixel(x, screen.Height - 1 - y)) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// The limits are loose ranges, not exact colours, so blending and smoothing at a point do not
    /// fail it. Each name appears in the failure message together with the point and the colour
    /// found.
    /// </summary>
    private static readonly (string What, int X, int Y, Func<Vamtquist.Engine.Color, bool> LooksRight)[] Probes =
    [
        ("the first emoji, a yellow face", 232, 173, c => c.R > 0.85f && c.G > 0.7f && c.B < 0.45f),
        ("the glow of a quality-2 icon", 960, 185, c => c.G > 0.6f && c.R < 0.5f),
        ("the announcement's downloaded banner", 630, 570, c => c.B > 0.6f),
        ("the web page's panel", 1030, 625, c => c.R > 0.9f && c.G > 0.9f && c.B > 0.85f),
    ];
}
