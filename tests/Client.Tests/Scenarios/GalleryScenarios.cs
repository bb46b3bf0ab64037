/*
 * Runs the client with its widget gallery open and checks it by single pixels of a saved
 * screenshot, by lines that the scenario's Lua script prints, or by both. The scripts press
 * buttons by invoking OnClick on an object found by path, or send pointer and key events, and they
 * yield between steps so that frames pass before a result is read. Screenshots are decoded after
 * the run ends and read at fixed screen positions, so a change to the gallery's layout means new
 * coordinates here. The last page's tests put ToLastPage at the head of their scripts.
 */
namespace Vamtquist.Tests.Client.Scenarios;

public sealed class GalleryScenarios : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the screenshots and user folder of
    /// one test are not seen by another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task TheWidgetGalleryDrawsItsWindowAndWidgets()
    {
        // The start screen stays over everything until the scripts close it, as a login window would.
        const string script = "Shell.UIModule.CloseStartUI()\ncoroutine.yield()\ncoroutine.yield()";
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery", "--screenshot", _folder["gallery.png"]);

        Assert.Equal(0, run.ExitCode);
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["gallery.png"]), "gallery");
        // The probes are fixed pixel positions, so at another width they would land on other
        // widgets.
        Assert.Equal(1280, screen.Width);
        // The first probe that fails ends the test, and its message gives the widget, the place
        // and the colour found.
        foreach ((string what, int x, int y, Func<Vamtquist.Engine.Color, bool> looksRight) in Probes)
        {
            // The probes are in screen pixels from the top; the texture's row 0 is at the bottom.
            var colour = screen.GetPixel(x, screen.Height - 1 - y);
            Assert.True(looksRight(colour), $"{what} at ({x}, {y}) is {colour}");
        }
    }

    [Fact]
    public async Task TheGallerysWindowHidesTheStartScreenUnderIt()
    {
        // The start screen's bar lies under the gap between the first two columns, below the gap's middle.
        ClientRun run = await ClientRun.StartAsync(_folder, "for i = 1, 30 do coroutine.yield() end", "--gallery",
            "--screenshot", _folder["over.png"]);

        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["over.png"]), "over");
        // Both points share column 440, one over the start screen's bar and one below it. This
        // script does not close the start screen, so the bar is there to show through if the
        // window lets it.
        var overBar = screen.GetPixel(440, screen.Height - 1 - 530);
        var clear = screen.GetPixel(440, screen.Height - 1 - 600);
        // The differences of the three channels are added: 0.005 in each gives 0.015 and passes,
        // 0.01 in each gives 0.03 and fails.
        Assert.True(Math.Abs(overBar.R - clear.R) + Math.Abs(overBar.G - clear.G) + Math.Abs(overBar.B - clear.B) < 0.02f,
            $"the start screen shows through the window: {overBar} over its bar, {clear} beside it");
    }

    // The board demo, opened from the gallery's first page with its button, is a window like any other: it draws
    // over the gallery's pages, so the page's bright "Press me" button is under its dimmed backdrop.
    [Fact]
    public async Task TheBoardDemoOpenedOverTheFirstPageDrawsOverIt()
    {
        // The loop looks before each press and stops once the window is active. A try takes 12
        // yields (one after the move, one while the button is down, ten after the release), so 60
        // tries allow about 720 frames for start-up to complete.
        const string script = """
            local ui = Shell.UIModule
            local E = Engine.InputEvents
            local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
            ui.CloseStartUI() wait(2)
            -- The button opens the window once start-up is complete; until then a press does nothing.
            local function open() local view = ui.GetUI("UIBulletinDemo") return view ~= nil and view.SceneObject.ActiveInHierarchy end
            for i = 1, 60 do
                if open() then break end
                E.PointerMoved({975, 30}) wait() E.ButtonDown(0) wait() E.ButtonUp(0) wait(10)
            end
            wait(30)
            print("demo " .. tostring(ui.GetUI("UIBulletinDemo") ~= nil))
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery", "--screenshot", _folder["demo.png"]);

        Assert.Equal(0, run.ExitCode);
        // This tells a demo that did not open from one that opened but was drawn in the wrong
        // order.
        Assert.Contains("demo true", run.Output);
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["demo.png"]), "demo");
        var button = screen.GetPixel(150, screen.Height - 1 - 180);
        // Probes asks for more than 0.85 in each channel of the uncovered button, a sum above
        // 2.55, so a sum under 1.2 can only come from a covered one.
        Assert.True(button.R + button.G + button.B < 1.2f, $"the gallery's button shows over the board demo: {button}");
    }

    // A login over the rich-text page opens the heads-up display there, under the page: its Bag and Tips
    // buttons do not show through the face of the page.
    [Fact]
    public async Task TheHeadsUpDisplayOfALoginOverTheGalleryStaysUnderThePage()
    {
        // Each wait is bounded at 600 yields, so a window that does not appear cannot hold the
        // script for ever. The login window must exist before its script object is fetched, and
        // the name is set before Enter is called.
        const string script = """
            local ui = Shell.UIModule
            local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
            ui.CloseStartUI() wait(2)
            Engine.InputEvents.Tap("f1") wait(3)
            for i = 1, 600 do if ui.GetUI("UILogin") ~= nil then break end wait() end
            local login = ui.GetUI("UILogin"):GetScriptObject()
            login.panel:Input_SetText("Panel/Name", "Hero")
            login:Enter()
            for i = 1, 600 do if ui.GetUI("UIMainHud") ~= nil then break end wait() end
            wait(30)
            print("hud " .. tostring(ui.GetUI("UIMainHud").SceneObject.ActiveInHierarchy))
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery=text", "--screenshot", _folder["hud.png"]);

        Assert.Equal(0, run.ExitCode);
        // The display has to be active, or the colours below would match merely because there was
        // nothing to show through.
        Assert.Contains("hud true", run.Output);
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["hud.png"]), "hud");
        // The page's face is sampled between the two buttons in the same screenshot, so the test
        // does not depend on what colour the page has.
        var face = screen.GetPixel(443, screen.Height - 1 - 674);
        foreach ((string what, int x, int y) in new[] { ("the Bag button", 360, 674), ("the Tips button", 835, 672) })
        {
            var colour = screen.GetPixel(x, screen.Height - 1 - y);
            Assert.True(Math.Abs(colour.R - face.R) + Math.Abs(colour.G - face.G) + Math.Abs(colour.B - face.B) < 0.02f,
                $"{what} shows over the page: {colour} against the page's {face}");
        }
    }

    [Fact]
    public async Task TheGameWidgetsPageRunsItsCountDownsAndSlidesItsHudFrameAway()
    {
        // The switch to the game widgets page comes first, and a yield follows it before the
        // frame's Hide button is looked up. The 40 yields after Hide are 0.8 s at 0.02 s a frame,
        // time for the slide to finish and for the count-down to run before its label is read.
        const string script = """
            Shell.UIModule.CloseStartUI()
            coroutine.yield()
            Engine.SceneObject.Find("Gallery/Window/Switch"):GetComponent("Button").OnClick:Invoke()
            coroutine.yield()
            Engine.SceneObject.Find("Gallery/GameWidgets/Hud/Bay/Hide"):GetComponent("Button").OnClick:Invoke()
            for i = 1, 40 do coroutine.yield() end
            local cd = Engine.SceneObject.Find("Gallery/GameWidgets/Hud/Skill/CD"):GetComponent("Label")
            print("skill count-down " .. cd.Value)
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery", "--screenshot", _folder["game.png"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("skill count-down 5", run.Output);
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["game.png"]), "game");
        var bay = screen.GetPixel(200, screen.Height - 1 - 315);
        var stateBox = screen.GetPixel(260, screen.Height - 1 - 155);
        // A bright pixel here would mean that the frame is still in its place.
        Assert.True(bay.R < 0.5f, $"the hidden frame's place is {bay}");
        // Both halves are needed to tell green from grey: a grey of 0.5 passes the green test but
        // fails the red one.
        Assert.True(stateBox.G > 0.45f && stateBox.R < 0.45f, $"the state count-down is {stateBox}");
    }

    [Fact]
    public async Task TheLastPagePlacesPooledEffectsHandsThemBackAndReportsABoxResize()
    {
        // The press function is a Lua local defined by ToLastPage, so that text has to come first
        // in the same script. The count after Clear is read with no yield between, so the effects
        // must be handed back at once, while the resized box is given one yield to report its
        // width.
        const string script = ToLastPage + """
            local lists = "Gallery/LastWidgets/Lists/"
            press(lists .. "Effect")
            press(lists .. "Effect")
            for i = 1, 3 do coroutine.yield() end
            local effects = Engine.SceneObject.Find(lists .. "EffectSlot"):GetComponent("UIShowEffect")
            print("placed " .. effects.Count .. " under " .. Engine.SceneObject.Find(lists .. "EffectSlot").Transform.ChildCount)
            press(lists .. "Clear")
            print("after clearing " .. effects.Count)
            press(lists .. "Widen")
            coroutine.yield()
            print("box says " .. Engine.SceneObject.Find(lists .. "Box/Text"):GetComponent("ShrinkText").Value)
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery");

        Assert.Equal(0, run.ExitCode);
        // The component's own count and the slot's child count must agree, so an effect counted
        // but not placed under the slot would fail.
        Assert.Contains("placed 2 under 2", run.Output);
        Assert.Contains("after clearing 0", run.Output);
        Assert.Contains("box says Width 150 · 宽 150", run.Output);
    }

    [Fact]
    public async Task TheLastPageSettlesASentGiftKeepsAHiddenGlowOffAndSwitchesAFloatingTextOff()
    {
        // An object counts as shown when Find returns it, so nil stands for hidden. Hide is
        // pressed twice with a yield between, and the glow is looked at only at the end. The 60
        // yields make 1.2 s, longer than the send and the flight take.
        const string script = ToLastPage + """
            local function shown(path) return tostring(Engine.SceneObject.Find(path) ~= nil) end
            local a = "Gallery/LastWidgets/Agreement/"
            local animator = Engine.SceneObject.Find(a .. "Envelope"):GetComponent("Animator")
            press(a .. "Send")
            press(a .. "Fly")
            press(a .. "Hide")
            coroutine.yield()
            press(a .. "Hide")
            coroutine.yield()
            print("sending " .. animator.CurrentStateName .. ", flying " .. shown(a .. "FlyText"))
            -- The send and the flight each last under a second; frames are 0.02 s apart.
            for i = 1, 60 do coroutine.yield() end
            print("sent " .. animator.CurrentStateName .. ", flying " .. shown(a .. "FlyText") .. ", glow " .. shown(a .. "Pulse/Glow"))
            """;
        ClientRun run = await ClientRun.StartAsync(_folder, script, "--gallery");

        Assert.Equal(0, run.ExitCode);
        // This line is printed two yields after the presses, while both animations are still under
        // way; the next one shows them settled.
        Assert.Contains("sending fahongbao_send, flying true", run.Output);
        Assert.Contains("sent fahongbao_idle, flying false, glow false", run.Output);
    }

    // Opens the gallery's last page, through the pages before it, and leaves press(path) for the script.
    private const string ToLastPage = """
            Shell.UIModule.CloseStartUI()
            coroutine.yield()
            local function press(path) Engine.SceneObject.Find(path):GetComponent("Button").OnClick:Invoke() end
            press("Gallery/Window/Switch")
            press("Gallery/GameWidgets/More")
            press("Gallery/MoreWidgets/Last")
            coroutine.yield()

        """;

    /// <summary>
    /// The predicates work on channels from 0 to 1 and leave a margin for shading, yet keep the
    /// states of a widget apart. A mid grey of 0.5 passes as the disabled button, while the enabled
    /// button's red above 0.85 would not. Likewise a chosen toggle needs red below 0.4 and an
    /// unchosen one red above 0.85, so no colour satisfies both.
    /// </summary>
    private static readonly (string What, int X, int Y, Func<Vamtquist.Engine.Color, bool> LooksRight)[] Probes =
    [
        ("the screen outside the window", 20, 20, c => c.R < 0.15f && c.G < 0.15f && c.B < 0.15f),
        ("the button", 250, 190, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f),
        ("the disabled button", 120, 238, c => c.R is > 0.3f and < 0.7f && Math.Abs(c.R - c.B) < 0.15f),
        ("the chosen toggle's mark", 115, 377, c => c.B > 0.8f && c.R < 0.4f),
        ("an unchosen toggle", 115, 289, c => c.R > 0.85f && c.B > 0.85f),
        ("the slider's filled part", 150, 497, c => c.B > 0.8f && c.R < 0.4f),
        ("the filled circle", 1140, 285, c => c.R > 0.9f && c.B < 0.4f),
        ("the sliced box", 885, 455, c => c.R > 0.85f && c.G > 0.7f && c.B < 0.5f),
    ];
}
