/*
 * Drives a running client with Lua scripts that inject keys and touches, then checks the lines the
 * client printed: walking, key bindings, quality, voice messages and skill casts. Each test joins
 * WaitForTheTown to its own steps, because keys do nothing while the loading screen is up, and
 * passes the whole to ClientRun.StartAsync with the test's folder. The assertions then work on the
 * exit code and the output lines that come back. Steps within a script depend on their order,
 * since a binding set by one tap is what the next tap meets.
 */
namespace Vamtquist.Tests.Client.Scenarios;

public sealed class InputScenarios : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a folder is shared only by the
    /// runs inside one test.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Holds the script until the town takes input, and leaves behind the local function frames(n),
    /// which the joined steps call to let n frames pass. The blank last line ends the text with a
    /// line break; without it the first joined word would run into the last "end". Both waits are
    /// bounded, by 600 frames and 120 real seconds, and the script simply goes on when one runs
    /// out, so a town that never came shows only in what follows.
    /// </summary>
    internal const string WaitForTheTown = """
        Map:Enter()
        for i = 1, 600 do
            coroutine.yield()
            if Shell.UIJoyStick.Inst and Shell.SceneModule.s_nMapTemplateID > 0 then break end
        end
        -- The loading screen stays until the characters' looks have come, which takes real time on a loaded machine.
        local since = Engine.Time.RealSinceStartup
        while Loading.watch ~= nil and Engine.Time.RealSinceStartup - since < 120 do coroutine.yield() end
        local function frames(n) for i = 1, n do coroutine.yield() end end

        """;

    [Fact]
    public async Task Keys_and_the_onscreen_stick_walk_and_the_quality_key_applies_the_next_levels_limits()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, WaitForTheTown + """
            print("level " .. Shell.QualityModule._CurrentQuality)
            Engine.InputEvents.KeyDown("w") frames(2) Engine.InputEvents.KeyUp("w") frames(2)
            Engine.InputEvents.TouchDown(1, { x = 150, y = 150 }) frames(1)
            Engine.InputEvents.TouchMoved(1, { x = 150, y = 50 }) frames(1)
            Engine.InputEvents.TouchUp(1, { x = 150, y = 50 }) frames(2)
            Engine.InputEvents.Tap("q") frames(2)
            """);

        Assert.Equal(0, run.ExitCode);
        // Output is a list of lines, so Contains with a plain string needs a whole line equal to
        // it, not a part of one.
        Assert.Contains("level 3", run.Output);
        // W gives 64, while the stick pulled from y 150 to y 50 gives 192, so neither line can
        // stand in for the other.
        Assert.Contains("Operation.GoDirection 64", run.Output);
        Assert.Contains("Operation.OnMoveJoyStickStart", run.Output);
        Assert.Contains("Operation.GoDirection 192", run.Output);
        Assert.Contains("Operation.OnMoveJoyStickStop", run.Output);
        // From level 3 a single tap of Q lands on level 0: the step past 3 goes round to the
        // start.
        Assert.Contains("Quality 0 fps 30 players 30", run.Output);
    }

    [Fact]
    public async Task A_rebound_attack_key_is_kept_after_a_restart()
    {
        // R asks for a key and the first K answers it; the second K comes ten frames later, when
        // the binding is already made.
        ClientRun first = await ClientRun.StartAsync(_folder, WaitForTheTown + """
            Engine.InputEvents.Tap("r") frames(2)
            Engine.InputEvents.Tap("k") frames(10)
            Engine.InputEvents.Tap("k") frames(2)
            """);
        Assert.Equal(0, first.ExitCode);

        // Gets the same folder as the first run, so whatever that run kept there is present when
        // this one starts.
        ClientRun second = await ClientRun.StartAsync(_folder, WaitForTheTown + """
            local help = Engine.SceneObject.Find("UIControlHud").Transform:Find("Controls").SceneObject
            print("help " .. help:GetComponent("Label").Value)
            Engine.InputEvents.Tap("j") frames(2)
            print("after j")
            Engine.InputEvents.Tap("k") frames(2)
            """);

        // The marker line splits the output in two: the attack must be missing before it, where J
        // was tapped, and present after it, where K was. IndexOf gives -1 when the marker is
        // missing, so the check comes before the slices.
        int after = second.Output.IndexOf("after j");
        Assert.True(after > 0);
        Assert.DoesNotContain("Operation.XHInputActionStarted Attack", second.Output[..after]);
        Assert.Contains("Operation.XHInputActionStarted Attack", second.Output[after..]);

        // The key help along the bottom names the key the attack is bound to now.
        Assert.Contains(second.Output, l => l.StartsWith("help ", StringComparison.Ordinal) && l.Contains(" K attack ", StringComparison.Ordinal));
    }

    // The key that a rebind waits for is only the new binding, even a hot key's, which is refused as a key that
    // walks is, with a line that says why; a key that is free becomes the attack's, and the line says so. The back
    // key only cancels the rebind, also from the settings window, and the call for a key leaves the screen.
    [Fact]
    public async Task A_rebind_takes_a_free_key_refuses_one_that_walks_or_is_a_hot_key_and_says_which()
    {
        // Waits for Skill.hud first, because state() reads the notice from its panel. K is bound
        // midway on purpose: the earlier refusals must leave J, the later cancel and refusal must
        // leave K.
        ClientRun run = await ClientRun.StartAsync(_folder, WaitForTheTown + """
            for i = 1, 600 do coroutine.yield() if Skill.hud then break end end
            local E, M = Engine.InputEvents, Shell.UIModule
            local function state(what)
                print(what, Skill.hud.panel:Label_GetText("Notice"), Shell.InputModule.GetInputSystemBindingKey("Attack", "Keyboard"),
                    Map.Current, M.IsMsgBoxShow(), M.GetUI("UISettings") ~= nil)
            end
            E.Tap("r") frames(3) state("asked")
            E.Tap("m") frames(20) state("hot key")
            E.Tap("r") frames(3) E.Tap("a") frames(20) state("walks")
            E.Tap("r") frames(3) E.Tap("k") frames(20) state("bound")
            E.Tap("r") frames(3) E.Tap("escape") frames(20) state("cancelled")
            M.PreloadUIAsync("UISettings", nil, nil, nil)
            for i = 1, 600 do coroutine.yield() if M.GetUI("UISettings") ~= nil then break end end frames(5)
            M.GetUI("UISettings"):GetScriptObject():Rebind() frames(3)
            E.Tap("d") frames(20) state("settings")
            print("status", M.GetUI("UISettings"):GetScriptObject().panel:Label_GetText("Panel/Status"))
            """);

        Assert.Equal(0, run.ExitCode);
        // Compares whole lines in order, picked by their first cell so that other output does not
        // matter. After the notice come the attack key, the map, whether a message box shows and
        // whether the settings are open. "town" after the hot key M means that M did not also
        // change the map.
        Assert.Equal(
            [
                "asked\tAttack: press a key to bind it\tJ\ttown\tfalse\tfalse",
                "hot key\tM is a hot key already, so the attack stays on J\tJ\ttown\tfalse\tfalse",
                "walks\tA walks, so the attack stays on J\tJ\ttown\tfalse\tfalse",
                "bound\tAttack: K\tK\ttown\tfalse\tfalse",
                "cancelled\tAttack: K\tK\ttown\tfalse\tfalse",
                "settings\tD walks, so the attack stays on K\tK\ttown\tfalse\ttrue",
                "status\tD walks, so the attack stays on K",
            ],
            run.Output.Where(l => l.Split('\t')[0] is "asked" or "hot key" or "walks" or "bound" or "cancelled"
                or "settings" or "status"));
    }

    // While the loading screen covers the town, as it does after the login and on each change of map, the keys do
    // nothing: M does not go to the field, R starts no rebind, the key typed after it binds nothing and Q keeps the
    // quality. Once it has gone, Q works again.
    [Fact]
    public async Task Keys_do_nothing_while_the_loading_screen_covers_the_game()
    {
        // The level is read before the taps and only compared with later, so the result does not
        // hang on which level the game starts at.
        ClientRun run = await ClientRun.StartAsync(_folder, WaitForTheTown + """
            local E, M, Q = Engine.InputEvents, Shell.UIModule, Shell.QualityModule
            for i = 1, 600 do coroutine.yield() if Skill.hud then break end end
            M.ShowStartUI() frames(2)
            local level = Q._CurrentQuality
            E.Tap("m") frames(2) E.Tap("r") frames(2) E.Tap("a") frames(2) E.Tap("q") frames(2)
            print("covered", Ui:StartScreenUp(), Map.Current, Shell.InputModule.m_rebindingOperation ~= nil,
                Shell.InputModule.GetInputSystemBindingKey("Attack", "Keyboard"), Q._CurrentQuality == level)
            M.CloseStartUI() frames(2)
            E.Tap("q") frames(2)
            print("uncovered", Q._CurrentQuality == level)
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("covered\ttrue\ttown\tfalse\tJ\ttrue", run.Output);
        // False means the level has moved on, which shows that Q still works and that it was the
        // cover that held it back.
        Assert.Contains("uncovered\tfalse", run.Output);
    }

    [Fact]
    public async Task A_recorded_voice_message_is_sent_and_heard()
    {
        // V is held for 30 frames to record; the loop then ends as soon as ChatMgr.heard is set,
        // or after 3000 frames.
        ClientRun run = await ClientRun.Expecting("录音完成", "上传录音完成", "语音转文字完成").StartAsync(_folder, WaitForTheTown + """
            Engine.InputEvents.KeyDown("v") frames(30) Engine.InputEvents.KeyUp("v")
            for i = 1, 3000 do
                coroutine.yield()
                if ChatMgr.heard then break end
            end
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("ChatMgr.OnRecordFileComplete 0", run.Output);
        // Only the start is compared, so the name after "voice/" may be anything.
        Assert.Contains(run.Output, l => l.StartsWith("ChatMgr.OnUploadFileComplete voice/", StringComparison.Ordinal));
        Assert.Contains("ChatMgr.OnPlayVoiceComplete 0", run.Output);
    }

    [Fact]
    public async Task A_tap_picks_a_character_and_a_skill_drag_casts_on_release_but_not_when_let_go_on_the_cancel_mark()
    {
        // A drag moves in eight steps, one a frame, from the same skill button: first 100 to the
        // right, then up to the cancel mark.
        ClientRun run = await ClientRun.StartAsync(_folder, WaitForTheTown + """
            for i = 1, 600 do coroutine.yield() if Skill.hud then break end end
            local E = Engine.InputEvents
            -- Mirel, a rider of the town who keeps her place.
            local x, y = Skill.PickPoint(2)
            E.TouchDown(1, { x = x, y = y }) frames(1)
            E.TouchUp(1, { x = x, y = y }) frames(2)
            print("ring under " .. Shell.NpcManager.GetTargetSelectNpcID(0))
            local function drag(from, to)
                E.TouchDown(1, from) frames(1)
                for i = 1, 8 do
                    E.TouchMoved(1, { x = from.x + (to.x - from.x) * i / 8, y = from.y + (to.y - from.y) * i / 8 })
                    frames(1)
                end
                E.TouchUp(1, to) frames(2)
            end
            drag({ x = 1000, y = 96 }, { x = 1100, y = 96 })
            drag({ x = 1000, y = 96 }, { x = 960, y = 346 })
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Skill.Pick 2 Mirel", run.Output);
        Assert.Contains("ring under 2", run.Output);
        // The direction 1 0 fits the first drag, which goes right with no change in y.
        Assert.Contains("Skill.Cast Bolt 1 0", run.Output);
        // Two drags but one cast: the release on the cancel mark adds none, while both drags still
        // print a close.
        Assert.Single(run.Output, l => l.StartsWith("Skill.Cast", StringComparison.Ordinal));
        Assert.Equal(2, run.Output.Count(l => l.StartsWith("Skill.Close", StringComparison.Ordinal)));
    }
}
