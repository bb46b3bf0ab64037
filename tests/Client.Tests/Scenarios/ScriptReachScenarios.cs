/*
 * Drives the running client from Lua and checks that widget events, component types, native
 * addresses, device readings, the fight flag and the core's hooks give scripts the values
 * expected. Most tests pass a script to ClientRun and compare the lines it prints; those that need
 * the town put InputScenarios.WaitForTheTown in front of their own steps. The last test starts the
 * process through ClientProcess instead, because it reads the error stream and the log files
 * itself.
 */
namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>What a game's scripts and its core reach in the running client does what it says.</summary>
public sealed class ScriptReachScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Functions_a_script_adds_to_the_widgets_events_hear_each_change_with_its_value()
    {
        // Each function is added before the change it should hear, as only the event prints. The
        // toggle is flipped from whatever it holds, so a change is certain, and "toggle true" also
        // shows that it started off. The drop-down gets its options before one is selected. The
        // scroll content is 1000 high in a view of 200, which leaves 800 to scroll; without that
        // excess, there would be no vertical range to move through. The clicks are raised by
        // calling the handlers directly with fresh pointer data, whose id is expected to be 0.
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local function object(name) return Engine.SceneObject(name) end
            local slider = object("slider"):AddComponent(Engine.Slider)
            slider.OnValueChanged:AddListener(function(v) print("slider " .. v) end)
            slider.Value = 0.5
            local toggle = object("toggle"):AddComponent(Engine.Toggle)
            toggle.OnValueChanged:AddListener(function(v) print("toggle " .. tostring(v)) end)
            toggle.IsOn = not toggle.IsOn
            local input = object("input"):AddComponent(Engine.InputBox)
            input.OnValueChanged:AddListener(function(v) print("input " .. v) end)
            input.Text = "abc"
            local dropDown = object("dropDown"):AddComponent(Engine.DropDown)
            dropDown.OnValueChanged:AddListener(function(v) print("dropDown " .. v) end)
            dropDown:AddOptions({ "a", "b" })
            dropDown.Value = 1
            local view = object("view")
            view:AddComponent(Engine.UIRect).SizeDelta = { x = 200, y = 200 }
            local scroll = view:AddComponent(Engine.ScrollView)
            scroll.Horizontal = false
            local content = object("content"):AddComponent(Engine.UIRect)
            content:SetParent(view.Transform, false)
            content.AnchorMin = { x = 0, y = 1 }
            content.AnchorMax = { x = 1, y = 1 }
            content.Pivot = { x = 0.5, y = 1 }
            content.SizeDelta = { x = 0, y = 1000 }
            scroll.Content = content
            scroll.OnValueChanged:AddListener(function(v) print("scroll " .. v.y) end)
            scroll.VerticalNormalizedPosition = 0
            local relay = object("relay"):AddComponent(Engine.EventRelay)
            relay:On(Engine.EventKind.PointerClick):AddListener(function(data) print("relay " .. data.PointerId) end)
            relay:OnPointerClick(Engine.PointerData(nil))
            local listener = Shell.UIEventListener.Get(object("listener"))
            listener.Click = function(go, data) print("listener " .. go.Name .. " " .. data.PointerId) end
            listener:OnPointerClick(Engine.PointerData(nil))
            coroutine.yield()
            """);

        Assert.Equal(0, run.ExitCode);
        // Each entry must equal a whole output line, not just part of one; further lines do no
        // harm. In the last entry, the first word is the printed prefix and the second is the
        // object's name.
        foreach (string heard in (string[])["slider 0.5", "toggle true", "input abc", "dropDown 1", "scroll 0.0",
            "relay 0", "listener listener 0"])
        {
            Assert.Contains(heard, run.Output);
        }
    }

    [Fact]
    public async Task A_script_gets_the_type_it_names_and_a_native_address_goes_back_as_it_came()
    {
        // The component is added by its name as a string and looked up by its type, and both must
        // give the same object. For the address, the script searches ids 1 to 400 in each of up to
        // 600 frames, writes the value back unchanged and returns at the first missile that has
        // one. If none turns up, nothing is printed and the test fails on the missing line.
        ClientRun run = await ClientRun.StartAsync(_folder, """
            Shell.UIModule.CloseStartUI()
            Map:Stay()
            CoreWorld.Clear()
            CoreWorld.Populate(Map.StartX, Map.StartY, "field")
            -- A missile of the own player's that flies a long while and hits nothing.
            CoreWorld.Launch(1, Map.StartX + 4000, Map.StartY, 400)
            local go = Engine.SceneObject("layout")
            go:AddComponent(Engine.UIRect)
            local layout = go:AddComponent("LinearLayout")
            print("layout " .. tostring(go:GetComponent(Shell.LinearLayout) == layout))
            for frame = 1, 600 do
              for id = 1, 400 do
                local missile = Shell.MissileManager.GetMissileRepresent(id)
                if missile ~= nil and missile.m_RepDataPtr ~= nil then
                  local address = missile.m_RepDataPtr
                  missile.m_RepDataPtr = address
                  print("address " .. type(address) .. " " .. tostring(missile.m_RepDataPtr == address))
                  return
                end
              end
              coroutine.yield()
            end
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("layout true", run.Output);
        Assert.Contains("address userdata true", run.Output);
    }

    [Fact]
    public async Task The_device_readings_the_clipboard_and_the_cores_forced_walk_reach_the_scripts()
    {
        // The reachability is set before each reading, so the two answers, 0 for no network and 2
        // for mobile data, come from the same call. The copied text is checked by pasting it into
        // a new input box. The walk flag is read before and after the core event, which shows that
        // the event turned it from false to true.
        ClientRun run = await ClientRun.StartAsync(_folder, """
            Engine.Device.Reachability = Engine.NetworkKind.None
            local none = Shell.ToolFunction.GetNetWorkType()
            Engine.Device.Reachability = Engine.NetworkKind.MobileData
            local mobile = Shell.ToolFunction.GetNetWorkType()
            Engine.Device.Model = "Tester Phone 7"
            Shell.ToolFunction.CopyText("copied text")
            local box = Engine.SceneObject("box"):AddComponent(Engine.InputBox)
            box:Paste()
            print("device " .. none .. " " .. mobile .. " " .. Shell.ToolFunction.GetPhoneModel() .. " / " .. box.Text)
            local before = Shell.InputModule.bForceGoDir
            local answer = CoreWorld.Event(55, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)
            print("forced walk " .. tostring(before) .. " " .. answer .. " " .. tostring(Shell.InputModule.bForceGoDir))
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("device 0 2 Tester Phone 7 / copied text", run.Output);
        Assert.Contains("forced walk false 1 true", run.Output);
    }

    [Fact]
    public async Task The_fight_flag_shows_its_rings_where_automatic_fighting_is_anchored()
    {
        // The flag's state and ring scales are read before UpdateAutoFightRange, since the flag is
        // expected to be inactive after that call. The core point 800, 1600 should land at 1.0,
        // 1.0 in the scene, so the two axes are not converted alike; the last two range arguments,
        // 2 and 3, return as the scales of the rings.
        ClientRun run = await ClientRun.StartAsync(_folder, InputScenarios.WaitForTheTown + """
            local flag = Shell.ResourceGlobal.SceneFightFlag
            local marker = flag:GetComponent("SceneFightFlag")
            Shell.RepresentModule.SetAutoFightRangeEffect(true, 2, 2, 3)
            Shell.RepresentModule.SetAutoFightPointPos(800, 1600)
            local p = flag.Transform.Position
            print("flag " .. tostring(flag.ActiveSelf) .. " " .. marker._Range.Transform.LocalScale.x .. " "
              .. marker._Range2.Transform.LocalScale.x .. " at " .. p.x .. " " .. p.y)
            Shell.RepresentModule.UpdateAutoFightRange(1, 2, 3)
            print("flag after the own ring " .. tostring(flag.ActiveSelf))
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("flag true 2.0 3.0 at 1.0 1.0", run.Output);
        Assert.Contains("flag after the own ring false", run.Output);
    }

    [Fact]
    public async Task The_core_hears_the_shells_reports_its_loading_and_whole_paths()
    {
        // The hooks are defined ahead of the wait for the town, because the loading they report
        // happens during that wait. The blank last line of this text ends it with a line break,
        // which keeps its final "end" from running into the first word of the text joined on.
        ClientRun run = await ClientRun.StartAsync(_folder, """
            function Map:OnShellReport(type, a, b, c, d) print("report " .. type .. " " .. a) end
            function Map:OnShellLoading(loading) print("loading " .. tostring(loading)) end

            """ + InputScenarios.WaitForTheTown + """
            frames(5)
            local path = CoreMap.Path(Map.StartX, Map.StartY, 0, 0)
            print("path ends " .. path[#path][1] .. " " .. path[#path][2])
            print("is loading " .. tostring(CoreMap.IsLoading()))
            """);

        Assert.Equal(0, run.ExitCode);
        int loading = run.Output.IndexOf("loading true");
        // IndexOf gives -1 when "loading true" is missing, and a negative start would throw here.
        // Starting at 0 instead lets the next assertion fail with the whole output as its message.
        // A "loading false" printed before the first "loading true" is not counted.
        int loaded = run.Output.IndexOf("loading false", Math.Max(0, loading));
        Assert.True(loading >= 0 && loaded > loading, string.Join('\n', run.Output));
        Assert.Contains("report 1 0", run.Output);
        Assert.Contains("path ends 0 0", run.Output);
        Assert.Contains("is loading false", run.Output);
    }

    [Fact]
    public async Task Information_lines_reach_the_error_stream_when_asked()
    {
        // At this level the error stream carries every line, so only the log files are held to having no errors.
        string script = _folder.Write("info.lua", "print('started')");
        // Marked before the process starts, so that the errors asked for afterwards are those this
        // run adds.
        var logs = ClientLogFiles.Mark(_folder["user"]);
        var start = ClientProcess.Scripted(script, _folder["user"], 0.02, "--log-level", "info");
        ProcessLines run = await ClientProcess.RunAsync(start, TimeSpan.FromMinutes(3), TestContext.Current.CancellationToken);

        Assert.Equal(0, run.ExitCode);
        Assert.Empty(logs.NewErrors());

        // The shell's own information lines, which otherwise reach only the core's log.
        Assert.Contains(run.Errors, line => line.Contains("[CppModule] CppApi start CoreInit", StringComparison.Ordinal));
    }
}
