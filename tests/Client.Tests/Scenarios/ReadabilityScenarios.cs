namespace Vamtquist.Tests.Client.Scenarios;

public sealed class ReadabilityScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // What the scripts share: a wait of frames, and the login window's name entered once it opens, which enters the
    // town; it returns once the heads-up display is up.
    private const string Common = """
        local ui = Shell.UIModule
        local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
        local function login()
            for i = 1, 400 do if ui.GetUI("UILogin") ~= nil then break end wait() end
            local window = ui.GetUI("UILogin"):GetScriptObject()
            window.panel:Input_SetText("Panel/Name", "Hero")
            window:Enter()
            for i = 1, 600 do if ui.GetUI("UIMainHud") ~= nil then break end wait() end
        end

        """;

    // In Chinese: the start screen's line, then a login into the town, whose people come anew from the core; the
    // attack is bound to K, a screenshot is taken and the frame counter shown.
    private const string Chinese = Common + """
        Shell.LanguageModule.SetLanguage("zh")
        print("finished " .. ui._StartUI._LoadingMainInfo.Value)
        ui.OnStartUILoadingProgress(40)
        print("loading " .. ui._StartUI._LoadingMainInfo.Value)
        login()
        CoreWorld.Clear()
        CoreWorld.Populate(Map.StartX, Map.StartY)
        wait(60)
        local me = Shell.NpcManager.GetNpc(1)
        print("guild " .. me._TongTitle)
        print("title " .. me._Title)
        print("merchant " .. Shell.NpcManager.GetNpc(100)._OriginName)
        Engine.InputEvents.Tap("r") wait(3)
        Engine.InputEvents.Tap("k") wait(10)
        print("controls " .. Engine.SceneObject.Find("UIControlHud/Controls"):GetComponent("Label").Value)
        Engine.InputEvents.Tap("p") wait(10)
        print("notice " .. Skill.notice)
        Engine.InputEvents.Tap("f") wait(60)
        """;

    [Fact]
    public async Task In_chinese_the_start_screen_the_core_s_titles_the_key_help_and_the_photo_notice_are_chinese()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Chinese, "--screenshot", _folder["town.png"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("finished 加载完成", run.Output);
        Assert.Contains("loading 正在加载资源…", run.Output);
        Assert.Contains("guild 帮会橡盾·队长", run.Output);
        Assert.Contains("title 山谷守望者", run.Output);
        Assert.Contains("merchant 商人 Orla", run.Output);
        Assert.Contains("notice 截图已保存到相册", run.Output);
        string controls = run.Output.Single(line => line.StartsWith("controls ", StringComparison.Ordinal));
        Assert.Contains("K 攻击", controls);
        Assert.DoesNotContain("J", controls);

        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["town.png"]), "town");

        // The frame counter's red lines stand in the left column above the news line, and none of them lies over
        // the joystick or the chat's lines (counted from the top).
        Func<Vamtquist.Engine.Color, bool> red = c => c.R > 0.8f && c.G < 0.25f && c.B < 0.25f;
        Assert.True(Count(screen, 8, 100, 430, 240, red) > 100, "the frame counter's lines do not show");
        Assert.Equal(0, Count(screen, 80, 460, 260, 640, red));
        Assert.Equal(0, Count(screen, 280, 506, 740, 602, red));

        // The house up to the right of the square is larger than a person: many pixels of its red roof tiles.
        Assert.True(Count(screen, 0, 0, screen.Width, screen.Height,
            c => c.R > 0.55f && c.G is > 0.2f and < 0.45f && c.B < 0.35f) > 10000, "no house of a house's size");
    }

    // In the town, the settings switch to Chinese: the characters already there take Chinese names and titles.
    private const string Switched = Common + """
        login()
        wait(30)
        Skill.Pick(100, true)
        ui.PreloadUI("UISettings", nil, nil)
        wait(5)
        ui.GetUI("UISettings"):GetScriptObject():SetLanguage("zh")
        wait(5)
        print("merchant " .. Shell.NpcManager.GetNpc(100)._OriginName)
        print("guild " .. Shell.NpcManager.GetNpc(1)._TongTitle)
        print("me " .. Shell.NpcManager.GetNpc(1)._OriginName)
        print("target " .. Engine.SceneObject.Find("UISkillHud/Target"):GetComponent("Label").Value)
        """;

    [Fact]
    public async Task Switching_to_chinese_in_the_settings_turns_the_names_and_titles_already_shown_chinese()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Switched);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("merchant 商人 Orla", run.Output);
        Assert.Contains("guild 帮会橡盾·队长", run.Output);
        Assert.Contains("me Hero", run.Output);
        Assert.Contains("target 目标：商人 Orla", run.Output);
    }

    // After a login into the town, the walk that a click on the ground asks for, to a point in view a little down
    // and to the right of the own player (the townspeople wander, so a real click could pick one of them).
    private const string NearWalk = Common + """
        local function points() local data = Shell.NavigationModule.GetDefaultPathLineData() return data and #data or 0 end
        login()
        wait(30)
        local x, y = CoreWorld.Position(1)
        Operation:WalkTo(x + 1500, y - 1500) wait(3)
        print("walking " .. tostring(Operation.walk ~= nil and Operation.walk.byPath) .. " line " .. points())
        for i = 1, 600 do if points() == 0 then break end wait() end
        print("arrived line " .. points())
        """;

    [Fact]
    public async Task A_click_on_near_ground_walks_along_a_line_that_goes_on_arrival()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, NearWalk);

        string walking = run.Output.Single(line => line.StartsWith("walking ", StringComparison.Ordinal));
        Assert.StartsWith("walking true line ", walking);
        Assert.True(int.Parse(walking["walking true line ".Length..], System.Globalization.CultureInfo.InvariantCulture) >= 2,
            walking);
        Assert.Contains("arrived line 0", run.Output);
    }

    // Pixels in a box given from the screen's top left that pass the test.
    private static int Count(Vamtquist.Engine.Texture screen, int left, int top, int right, int bottom,
        Func<Vamtquist.Engine.Color, bool> test)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                count += test(screen.GetPixel(x, screen.Height - 1 - y)) ? 1 : 0;
            }
        }

        return count;
    }
}
