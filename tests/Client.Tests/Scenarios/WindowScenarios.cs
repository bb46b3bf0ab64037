namespace Vamtquist.Tests.Client.Scenarios;

public sealed class WindowScenarios : IDisposable
{
    // The sample's windows driven by real clicks, drags, typing and a long press, as a player would: F1 opens the
    // login, the name field drops emoji, the bag's gem drags between its sockets, the heads-up display's buttons open
    // popups and windows by their keys.
    private const string Helpers = """
local E = Engine.InputEvents
local M = Shell.UIModule
local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
local function click(x, y) E.PointerMoved({x, y}) wait() E.ButtonDown(0) wait() E.ButtonUp(0) wait(2) end
local function hold(x, y, frames) E.PointerMoved({x, y}) wait() E.ButtonDown(0) wait(frames) E.ButtonUp(0) wait(2) end
local function drag(x1, y1, x2, y2)
    E.PointerMoved({x1, y1}) wait() E.ButtonDown(0) wait()
    for i = 1, 8 do E.PointerMoved({x1 + (x2 - x1) * i / 8, y1 + (y2 - y1) * i / 8}) wait() end
    E.ButtonUp(0) wait(2)
end
local function order(name) return M.GetUI(name).SceneObject:GetComponent("Canvas").SortingOrder end
local function registry() local n = 0 for _ in pairs(debug.getregistry()) do n = n + 1 end return n end
local function until_(f) for i = 1, 600 do if f() then return true end wait() end return false end

""";

    private const string Script = Helpers + """

-- The town stays out: its heads-up windows, opened part-way through, would count as left behind.
Map:Stay()
E.Tap("f1") wait(3)
until_(function() return M.GetUI("UILogin") ~= nil end) wait(2)
click(640, 366)
E.TextEntered("Ana😀✂") wait(2)
click(640, 260)
until_(function() return M.GetUI("UIMainHud") ~= nil end)
print("hud", M.GetUI("UILogin") == nil, M.GetUI("UIMainHud"):GetScriptObject().panel:Label_GetText("Top/Name"))
-- The bag's gem drags from its first socket to its second.
click(360, 46)
until_(function() return M.GetUI("UIBag") ~= nil end) wait(30)
drag(895, 424, 895, 304)
print("drag", M.GetUI("UIBag"):GetScriptObject().panel:Label_GetText("Panel/Moved"))
M.GetUI("UIBag"):GetScriptObject():Dismiss() wait(2)
-- Opened again, the bag has the gem where the player left it.
M.PreloadUIAsync("UIBag", nil, nil, nil)
until_(function() return M.GetUI("UIBag") ~= nil end) wait(30)
local bag = M.GetUI("UIBag"):GetScriptObject().panel
local gem, socket = bag:Object_GetPosition("Panel/Gem"), bag:Object_GetPosition("Panel/SocketB")
print("kept", math.abs(gem.x - socket.x) + math.abs(gem.y - socket.y) < 0.5)
M.GetUI("UIBag"):GetScriptObject():Dismiss() wait(2)
click(858, 46)
until_(function() return M.GetUI("UIMessageTips") ~= nil end)
print("tips", M.GetTopWindow(), order("UIMessageTips"))
-- The tip holds every control: a long press on Tips behind it does nothing; its OK closes it.
hold(858, 46, 20) wait(5)
print("held", M.GetTopWindow(), M.GetUI("UIConfirmPopup") == nil)
click(640, 436)
until_(function() return not M.GetUI("UIMessageTips").SceneObject.ActiveInHierarchy end)
hold(858, 46, 20)
until_(function() return M.GetUI("UIConfirmPopup") ~= nil end)
print("confirm", M.GetTopWindow(), order("UIConfirmPopup"))
click(540, 300)
until_(function() return M.GetUI("UIBag") ~= nil and M.GetUI("UISettings") ~= nil end)
print("opened", M.GetTopWindow(), order("UIBag"), order("UISettings"))
wait(30)
click(820, 210)
until_(function() return M.GetUI("UINoticePopup") ~= nil end) wait(20)
local notice = M.GetUI("UINoticePopup").SceneObject
print("notice", M.GetTopWindow(), order("UINoticePopup"))
click(640, 310)
print("closing", M.GetTopWindow(), notice.ActiveSelf)
wait(20)
print("notice closed", notice.ActiveSelf)
click(640, 210)
print("settings closed", M.GetUI("UISettings") == nil)
-- Two opens while the asset loads make one window.
M.DestroyUI("UIBag") wait(2)
M.PreloadUIAsync("UIBag", nil, nil, nil)
M.PreloadUIAsync("UIBag", nil, nil, nil)
until_(function() return M.GetUI("UIBag") ~= nil end) wait(20)
local bags = 0
local root = M._Instance.SceneObject.Transform
for i = 0, root.ChildCount - 1 do if root:GetChild(i).SceneObject.Name == "UIBag" then bags = bags + 1 end end
print("bags", bags)
M.Close("UIBag") M.DestroyUI("UIBag") wait(2)
-- Opening and destroying a window many times leaves nothing behind.
local function cycle()
    M.PreloadUIAsync("UISettings", nil, nil, nil)
    until_(function() return M.GetUI("UISettings") ~= nil end)
    M.GetUI("UISettings"):GetScriptObject():Dismiss()
    wait(2)
end
cycle()
collectgarbage("collect")
local before, children = registry(), root.ChildCount
for i = 1, 10 do cycle() end
collectgarbage("collect")
print("leak", registry() - before, root.ChildCount - children, Shell.UIResourceModule.GetResRefCount("UI/views/UISettings.template"))
-- Idle interface entries leave the cache after ten seconds.
wait(700)
print("cached", Shell.UIResourceModule.cacheLoader["UI/views/UISettings.template"] ~= nil)
""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task TheSampleWindowsOpenStackCloseAndLeaveNothingBehind()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Script);

        Assert.Equal(0, run.ExitCode);
        int first = run.Output.FindIndex(line => line.StartsWith("hud", StringComparison.Ordinal));
        Assert.True(first >= 0, string.Join('\n', run.Output));
        Assert.Equal(
            [
                "hud\ttrue\tAna",
                "drag\tGem moved to the lower socket",
                "kept\ttrue",
                "tips\tUIMessageTips\t1000",
                "held\tUIMessageTips\ttrue",

                // The long press opens the question, and its release is no click of Tips.
                "confirm\tUIConfirmPopup\t1000",
                // A window opened while others are up goes on top of them.
                "opened\tUISettings\t1000\t1050",

                // The animator's popup stays on screen until its closing clip ends.
                "notice\tUINoticePopup\t1100",
                "closing\tUISettings\ttrue",
                "notice closed\tfalse",
                "settings closed\ttrue",
                "bags\t1",
                "leak\t0\t0\t0",
                "cached\tfalse",
            ],
            run.Output[first..]);
    }

    // Clicks on a window's blank part, its quality box and its Close button stay with the window; the back key
    // closes the window on top, then the one below, and only then asks to quit; the question holds the keys.
    [Fact]
    public async Task AWindowTakesItsClicksAndTheBackKeyClosesTheTopWindowBeforeItAsksToQuit()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
Map:Enter()
until_(function() return Shell.UIJoyStick.Inst and Shell.SceneModule.s_nMapTemplateID > 0 end) wait(10)
local function hero() local x, y = CoreWorld.Position(1) return x .. "," .. y end
-- Steered once, the own player wanders no more.
CoreWorld.Go(1, -1) wait(5)
M.PreloadUIAsync("UISettings", nil, nil, nil)
until_(function() return M.GetUI("UISettings") ~= nil end) wait(30)
local before = hero()
click(400, 540) click(720, 385) click(720, 385) wait(30)
print("clicks", hero() == before, Operation.walk == nil)
click(640, 210) wait(30)
print("close", M.GetUI("UISettings") == nil, hero() == before, Operation.walk == nil)
M.PreloadUIAsync("UISettings", nil, nil, nil)
until_(function() return M.GetUI("UISettings") ~= nil end) wait(5)
M.PreloadUIAsync("UIBag", nil, nil, nil)
until_(function() return M.GetUI("UIBag") ~= nil end) wait(5)
for i = 1, 3 do
    E.Tap("escape") wait(3)
    print("back", M.GetUI("UIBag") ~= nil, M.GetUI("UISettings") ~= nil, M.IsMsgBoxShow())
end
E.KeyDown("d") wait(20) E.KeyUp("d") wait(2)
print("held", hero() == before)
""");

        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain(run.Output, l => l.StartsWith("Operation.OnTouchUp", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Output, l => l.StartsWith("Operation.GoDirection", StringComparison.Ordinal));
        int first = run.Output.FindIndex(line => line.StartsWith("clicks", StringComparison.Ordinal));
        Assert.True(first >= 0, string.Join('\n', run.Output));
        Assert.Equal(
            [
                "clicks\ttrue\ttrue",
                "close\ttrue\ttrue\ttrue",
                "back\tfalse\ttrue\tfalse",
                "back\tfalse\tfalse\tfalse",
                "back\tfalse\tfalse\ttrue",
                "held\ttrue",
            ],
            run.Output[first..].Where(l => !l.StartsWith("Operation.", StringComparison.Ordinal)));
    }

    // The quality box opens its list on a click and a click on a level applies it, and the back key closes the open
    // list alone, and so does a click on the volume track, which does only that; the slider jumps to the next click
    // on its track and follows a quick drag.
    [Fact]
    public async Task TheSettingsQualityBoxAndVolumeSliderAnswerClicksAndQuickDrags()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
Map:Enter()
until_(function() return Shell.UIJoyStick.Inst and Shell.SceneModule.s_nMapTemplateID > 0 and not M._StartUI end)
M.PreloadUIAsync("UISettings", nil, nil, nil)
until_(function() return M.GetUI("UISettings") ~= nil end) wait(30)
local p = M.GetUI("UISettings"):GetScriptObject().panel
local list = p:GetObject("Panel/Quality"):GetComponent("DropDown")
click(720, 385)
print("list", list.IsExpanded, p:GetObject("Panel/Quality/List").Layer == p:GetObject("Panel").Layer)
click(720, 307)
print("quality", list.IsExpanded, Shell.QualityModule._CurrentQuality)
click(720, 385) E.Tap("escape") wait(3)
print("back", list.IsExpanded, M.GetUI("UISettings") ~= nil, M.IsMsgBoxShow())
click(720, 385) local opened = list.IsExpanded
click(637, 485)
print("closed", opened, list.IsExpanded, p:Label_GetText("Panel/VolumeValue"))
click(637, 485)
print("track", p:Label_GetText("Panel/VolumeValue"))
E.PointerMoved({600, 485}) wait() E.ButtonDown(0) wait()
E.PointerMoved({700, 485}) wait() E.PointerMoved({761, 485}) wait() E.ButtonUp(0) wait(2)
print("drag", p:Label_GetText("Panel/VolumeValue"), Engine.Preferences.GetFloat("SoundVolume", -1))
""");

        Assert.Equal(0, run.ExitCode);
        int first = run.Output.FindIndex(line => line.StartsWith("list", StringComparison.Ordinal));
        Assert.True(first >= 0, string.Join('\n', run.Output));
        Assert.Equal(["list\ttrue\ttrue", "quality\tfalse\t1", "back\tfalse\ttrue\tfalse", "closed\ttrue\tfalse\t100",
                "track\t25", "drag\t90\t90.0"],
            run.Output[first..].Where(l => !l.StartsWith("Operation.", StringComparison.Ordinal)));
    }

    // The login window: a name over 13 characters is refused with a word, and the word goes as the name changes;
    // Ctrl+A selects what was typed, so the next text replaces it; the return key enters, and the own player goes
    // by the name typed.
    [Fact]
    public async Task TheLoginRefusesALongNameWithAWordAndTheReturnKeyEntersWithTheTypedName()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
until_(function() return M.GetUI("UILogin") ~= nil end) wait(30)
local p = M.GetUI("UILogin"):GetScriptObject().panel
click(640, 366)
E.TextEntered("Abcdefghijklmn") wait(2)
E.Tap("return") wait(3)
print("long", M.GetUI("UILogin") ~= nil, p:Label_GetText("Panel/Hint"))
click(640, 366)
E.TextEntered("x") wait(2)
print("typing", p:Label_GetText("Panel/Hint"))
E.KeyDown("left ctrl") E.KeyDown("a") wait() E.KeyUp("a") E.KeyUp("left ctrl") wait(2)
E.TextEntered("Tess") wait(2)
print("selected", p:Input_GetText("Panel/Name"))
E.Tap("return") wait(3)
print("entered", M.GetUI("UILogin") == nil)
until_(function() return Shell.NpcManager.GetNpc(1) ~= nil and M.GetUI("UIMainHud") ~= nil end) wait(10)
print("hero", Shell.NpcManager.GetNpc(1):GetOriName())
""");

        Assert.Equal(0, run.ExitCode);
        int first = run.Output.FindIndex(line => line.StartsWith("long", StringComparison.Ordinal));
        Assert.True(first >= 0, string.Join('\n', run.Output));
        Assert.Equal(
            ["long\ttrue\tA name has at most 13 characters", "typing\t", "selected\tTess", "entered\ttrue", "hero\tTess"],
            run.Output[first..].Where(l => !l.StartsWith("Operation.", StringComparison.Ordinal)));
    }

    // The return key that ends the typing in the chat row says the line, as the Say button does: it shows over the
    // own player and in the log, and the row is empty for the next one.
    [Fact]
    public async Task TheReturnKeyInTheChatRowSaysTheLine()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
until_(function() return M.GetUI("UILogin") ~= nil end) wait(30)
click(640, 366) E.TextEntered("Ana") wait(2)
E.Tap("return")
until_(function() return M.GetUI("UIMainHud") ~= nil and Shell.SceneModule.s_nMapTemplateID > 0 end)
local since = Engine.Time.RealSinceStartup
while Loading.watch ~= nil and Engine.Time.RealSinceStartup - since < 120 do wait() end
wait(10)
local p = M.GetUI("UIMainHud"):GetScriptObject().panel
click(500, 100) E.TextEntered("Hi all") wait(2)
E.Tap("return") wait(3)
print("said", p:Label_GetText("Status"), p:Input_GetText("Chat/Input") == "",
    p:Label_GetText("Chat/Log/Text"):find("Ana: Hi all", 1, true) ~= nil)
""");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("said\tYou say: Hi all\ttrue\ttrue", run.Output);
    }

    // The back key that ends the typing in a text field does only that: at the login, whose window is the base of
    // its screen and so asks to quit at once when nothing is typed, and in the chat row under an open bag.
    [Fact]
    public async Task TheBackKeyEndsTheTypingBeforeItClosesAWindowOrAsksToQuit()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
until_(function() return M.GetUI("UILogin") ~= nil end) wait(30)
local name = M.GetUI("UILogin"):GetScriptObject().panel:GetObject("Panel/Name"):GetComponent("InputBox")
click(640, 366) E.TextEntered("Ana") wait(2)
local function back(what, field)
    E.Tap("escape") wait(3)
    print(what, field.IsFocused, M.IsMsgBoxShow(), M.GetUI("UILogin") ~= nil, M.GetUI("UIBag") ~= nil)
end
back("typed", name)
back("login", name)
back("declined", name)
click(640, 260)
until_(function() return M.GetUI("UIMainHud") ~= nil and Shell.SceneModule.s_nMapTemplateID > 0 end) wait(30)
M.PreloadUIAsync("UIBag", nil, nil, nil)
until_(function() return M.GetUI("UIBag") ~= nil end) wait(30)
local chat = M.GetUI("UIMainHud"):GetScriptObject().panel:GetObject("Chat/Input"):GetComponent("InputBox")
click(500, 100) E.TextEntered("hi") wait(2)
print("chat", chat.IsFocused)
back("chat typed", chat)
back("bag", chat)
""");

        Assert.Equal(0, run.ExitCode);
        int first = run.Output.FindIndex(line => line.StartsWith("typed", StringComparison.Ordinal));
        Assert.True(first >= 0, string.Join('\n', run.Output));
        Assert.Equal(
            [
                "typed\tfalse\tfalse\ttrue\tfalse",
                "login\tfalse\ttrue\ttrue\tfalse",
                "declined\tfalse\tfalse\ttrue\tfalse",
                "chat\ttrue",
                "chat typed\tfalse\tfalse\tfalse\ttrue",
                "bag\tfalse\tfalse\tfalse\tfalse",
            ],
            run.Output[first..].Where(l => !l.StartsWith("Operation.", StringComparison.Ordinal)));
    }

    // A click on the heads-up display's Bag button leaves the button selected; with the pointer still over the
    // display, the map's hot key works all the same.
    [Fact]
    public async Task AClickedButtonUnderThePointerHoldsNoHotKey()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
until_(function() return M.GetUI("UILogin") ~= nil end) wait(30)
click(640, 366) E.TextEntered("Ana") wait(2) click(640, 260)
until_(function() return M.GetUI("UIMainHud") ~= nil and Shell.SceneModule.s_nMapTemplateID > 0 end) wait(30)
click(360, 46)
until_(function() return M.GetUI("UIBag") ~= nil end) wait(30)
M.GetUI("UIBag"):GetScriptObject():Dismiss() wait(20)
E.PointerMoved({360, 46}) wait(2)
print("over", Skill.OverHud(), Engine.EventHub.Current.CurrentSelectedObject.Name)
E.Tap("m") wait(10)
print("map", Map.Current)
""");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("over\ttrue\tBag", run.Output);
        Assert.Contains("map\tfield", run.Output);
    }

    // Keys typed into the chat row go into the text alone, with the pointer away over the town: M switches no map,
    // Q steps no quality level, D walks nobody.
    [Fact]
    public async Task KeysTypedIntoTheChatRowAreNoHotKeysAndNoWalkWhereverThePointerIs()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
until_(function() return M.GetUI("UILogin") ~= nil end) wait(30)
click(640, 366) E.TextEntered("Ana") wait(2) click(640, 260)
until_(function() return M.GetUI("UIMainHud") ~= nil and Shell.SceneModule.s_nMapTemplateID > 0 end) wait(30)
CoreWorld.Go(1, -1) wait(5)
local function hero() local x, y = CoreWorld.Position(1) return x .. "," .. y end
local before, level = hero(), Shell.QualityModule._CurrentQuality
click(500, 100)
E.PointerMoved({640, 400}) wait(2)
for _, k in ipairs({"m", "q", "d"}) do E.KeyDown(k) E.TextEntered(k) wait(10) E.KeyUp(k) wait(2) end
local chat = M.GetUI("UIMainHud"):GetScriptObject().panel
print("typed", chat:Input_GetText("Chat/Input"), Map.Current, Shell.QualityModule._CurrentQuality == level, hero() == before)
""");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("typed\tmqd\ttown\ttrue\ttrue", run.Output);
    }

    // A dialog's default button takes the return key: each of the sample's dialogs closes on it.
    [Fact]
    public async Task The_return_key_presses_a_dialogs_default_button()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
            Map:Stay()
            wait(5)
            local function up(name) local v = M.GetUI(name) return v ~= nil and v.SceneObject.ActiveInHierarchy end
            for _, name in ipairs(Ui.DIALOGS) do
                if name == "UIMessageTips" then UiClass.UIMessageTips.Show("A potion") else M.PreloadUI(name, nil, nil) end
                until_(function() return up(name) end) wait(5)
                E.Tap("return")
                print("return", name, until_(function() return not up(name) end))
            end
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(
            ["return\tUIMessageTips\ttrue", "return\tUIConfirmPopup\ttrue", "return\tUINoticePopup\ttrue"],
            run.Output.Where(l => l.StartsWith("return\t", StringComparison.Ordinal)));
    }

    // A quick typist's first letter lands while the press into the just opened login field is still down: the name
    // stays in the order typed.
    [Fact]
    public async Task A_name_typed_as_the_login_opens_keeps_its_order()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Helpers + """
            until_(function() return M.GetUI("UILogin") ~= nil end)
            E.PointerMoved({630, 366}) wait() E.ButtonDown(0) wait()
            E.TextEntered("M") wait(2)
            E.ButtonUp(0) wait()
            E.TextEntered("ira") wait(2)
            print("typed", M.GetUI("UILogin"):GetScriptObject().panel:Input_GetText("Panel/Name"))
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("typed\tMira", run.Output);
    }
}
