/*
 * Plays Lua scripts in the client that enter the town or the field, and checks the lines they
 * print and the pictures they save. The scripts print words and numbers separated by spaces, which
 * the tests split and parse by position. `Settle` defines the `settle` function and has to stand
 * in front of a script that calls it; `TownWithMinimap` begins with it and also waits for the
 * minimap's marks. Positions come in two measures: world units as drawn, and logic units, of which
 * 800 make one world unit across and 1600 make one up.
 */
using System.Globalization;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class MapScenarios : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every one starts with a folder of its own, and
    /// an archive damaged in one case cannot reach another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Enters the town, walks the own player to a point behind the house, and reports what the shell drew.
    private const string FarWalk = """
        Map:Enter()
        for i = 1, 30 do coroutine.yield() end
        -- A cell past the goal: out of the reveal's reach at the start, in it on arrival.
        local fogBefore = Shell.SceneModule.IsCellShow(2, 3, 16, 4)
        local offsetBefore = Map.hud and Map.hud.realOffset.x or -1
        -- The walk starts where the player arrives, not wherever its wandering took it.
        CoreWorld.Place(1, Map.StartX, Map.StartY)
        print("walk " .. tostring(Map:WalkTo(19000, 19500)))
        -- Its position is taken on arrival.
        local line, player
        for i = 1, 600 do
            coroutine.yield()
            line = line or Shell.NavigationModule.GetDefaultPathLineData()
            if line and #line == 0 then line = nil end
            player = Shell.NpcManager.m_Player.m_Object.Transform.Position
            if line and math.abs(player.x - line[#line].x) + math.abs(player.y - line[#line].y) < 0.01 then break end
        end
        for _, p in ipairs(line or {}) do print(string.format("line %.3f %.3f", p.x, p.y)) end
        print(string.format("player %.3f %.3f", player.x, player.y))
        for i = 1, 5 do coroutine.yield() end
        print("after arrival " .. #(Shell.NavigationModule.GetDefaultPathLineData() or {}))
        print("fog " .. tostring(fogBefore) .. " " .. tostring(Shell.SceneModule.IsCellShow(2, 3, 16, 4)))
        print(string.format("scrolled %.4f %.4f", offsetBefore, Map.hud.realOffset.x))
        """;

    /// <summary>
    /// The goal at logic (19000, 19500) is 19000 / 800 = 23.75 across and 19500 / 1600 = 12.1875 up
    /// in world units. That is straight above the house, within its width, so the way there has to
    /// bend. The script records the line at its first appearance and follows the player until it is
    /// within 0.01 of the line's end.
    /// </summary>
    [Fact]
    public async Task A_far_walk_goes_round_the_house_draws_its_line_until_arrival_and_the_minimap_scrolls_and_clears_its_fog()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, FarWalk);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("walk true", run.Output);
        var line = run.Output.Where(l => l.StartsWith("line ", StringComparison.Ordinal))
            .Select(l => l.Split(' ')).Select(p => (X: Parse(p[1]), Y: Parse(p[2]))).ToList();

        // The house covers world x 21.25 to 26.25 and y 8.75 to 11; every drawn point stays out of it.
        Assert.True(line.Count > 2, string.Join('\n', run.Output));
        // The bounds lie 0.05 inside the house on each side, so a point that runs along a wall or
        // touches a corner still passes.
        Assert.All(line, p => Assert.False(p.X > 21.3 && p.X < 26.2 && p.Y > 8.8 && p.Y < 10.95, $"{p} inside the house"));
        // The line must end at the goal itself; 12.1875 is printed with three decimals as 12.188.
        Assert.Equal((23.75, 12.188), (Math.Round(line[^1].X, 3), Math.Round(line[^1].Y, 3)));

        string[] player = run.Output.Single(l => l.StartsWith("player ", StringComparison.Ordinal)).Split(' ');
        // Wider than the 0.01 at which the script takes the player as arrived, so where exactly
        // the last step ended does not matter.
        Assert.InRange(Parse(player[1]), 23.7, 23.8);
        Assert.InRange(Parse(player[2]), 12.1, 12.3);
        Assert.Contains("after arrival 0", run.Output);
        // The cell asked about is number 16, 4 of region 2, 3. At 8192 logic units a region and
        // 256 a cell it begins at (20480, 25600), beyond the goal, and must be hidden before the
        // walk and shown after it.
        Assert.Contains("fog false true", run.Output);
        // The second word is the minimap's offset before the walk, or -1 if the minimap had not
        // come by then; the third is the offset on arrival.
        string[] scrolled = run.Output.Single(l => l.StartsWith("scrolled ", StringComparison.Ordinal)).Split(' ');
        Assert.True(Parse(scrolled[2]) > Parse(scrolled[1]), "the minimap did not scroll");
    }

    // Stands the own player behind the slanted wall, then in front of it, and reports both depths.
    private const string BehindAndInFront = """
        Map:Enter()
        for i = 1, 40 do coroutine.yield() end
        local wall = Engine.SceneObject.Find("scene/region_1_1/tree_1")
        for _, y in ipairs({ 12000, 10600 }) do
            CoreWorld.Place(1, 12500, y)
            for i = 1, 20 do coroutine.yield() end
            local player = Shell.NpcManager.m_Player.m_Object.Transform.Position
            print(string.format("at %d player %.4f wall %.4f", y, player.z, wall.Transform.Position.z))
        end
        """;

    // A login enters the town; on the first frame without the loading screen, every character shown is counted
    // with its look state (2: built).
    private const string FirstLooks = """
        local ui = Shell.UIModule
        for i = 1, 400 do if ui.GetUI("UILogin") ~= nil then break end coroutine.yield() end
        local login = ui.GetUI("UILogin"):GetScriptObject()
        login.panel:Input_SetText("Panel/Name", "Hero")
        login:Enter()
        coroutine.yield()
        for i = 1, 600 do if ui._StartUI == nil then break end coroutine.yield() end
        local m, shown, built = Shell.NpcManager, 0, 0
        for _, root in ipairs({ m._MeRoot, m._PlayerRoot, m._NpcRoot }) do
            for i = 0, root.ChildCount - 1 do
                local npc = root:GetChild(i).SceneObject:GetComponent("Npc")
                if npc and npc.bRepresent and npc._hasNpcFrame then
                    shown = shown + 1
                    if npc:GetRepresentState(1) == 2 then built = built + 1 end
                end
            end
        end
        print("shown " .. shown .. " built " .. built)
        """;

    /// <summary>
    /// The script logs in through the login panel, waits for the start screen to go and counts on
    /// that very frame. Any further wait would give late characters time to be built and hide what
    /// is tested.
    /// </summary>
    [Fact]
    public async Task The_loading_screen_goes_only_once_the_characters_shown_in_the_town_have_their_first_look()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, FirstLooks);

        Assert.Equal(0, run.ExitCode);
        string line = run.Output.Single(l => l.StartsWith("shown ", StringComparison.Ordinal));
        // A line such as `shown 7 built 7` has its two counts in words 1 and 3.
        string[] words = line.Split(' ');
        // Without a lower bound, a town with nobody in it would pass as 0 of 0.
        Assert.True(int.Parse(words[1], CultureInfo.InvariantCulture) > 3, line);
        Assert.Equal(words[1], words[3]);
    }

    /// <summary>
    /// The script places the player at the same x twice, at logic y 12000 and 10600, and lets 20
    /// frames pass each time so that the depth printed belongs to the new place.
    /// </summary>
    [Fact]
    public async Task The_player_is_drawn_behind_the_slanted_wall_above_its_line_and_in_front_below_it()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, BehindAndInFront);

        // A line reads `at 12000 player 1.2000 wall 1.1000`, so word 1 is the height that becomes
        // the key, and words 3 and 5 are the two depths.
        var depths = run.Output.Where(l => l.StartsWith("at ", StringComparison.Ordinal)).Select(l => l.Split(' '))
            .ToDictionary(p => p[1], p => (Player: Parse(p[3]), Wall: Parse(p[5])));

        // Smaller z is nearer and drawn later.
        Assert.True(depths["12000"].Player > depths["12000"].Wall, $"behind: {depths["12000"]}");
        Assert.True(depths["10600"].Player < depths["10600"].Wall, $"in front: {depths["10600"]}");
    }

    /// <summary>
    /// The on-screen controls are hidden because they would cover the sampled pixel, and two frames
    /// pass after the volume is switched on, before the script ends.
    /// </summary>
    [Fact]
    public async Task The_towns_grayscale_volume_turns_the_picture_grey()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, """
            Map:Enter()
            for i = 1, 40 do coroutine.yield() end
            -- The on-screen controls cover the corner whose ground is sampled.
            local controls = Engine.SceneObject.Find("UIControlHud")
            if controls then controls:SetActive(false) end
            Map:SetGrey(true)
            coroutine.yield()
            coroutine.yield()
            """, "--screenshot", _folder["grey.png"]);

        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["grey.png"]), "grey");

        // The grass near the lower left corner: green in colour, one grey level in all three channels here.
        var ground = screen.GetPixel(200, 100);
        // Rules out a black picture, whose three channels would be equal too.
        Assert.True(ground.G > 0.2f, $"no ground drawn: {ground}");
        // Compared to two decimals. Two comparisons are enough, since red equal to green and green
        // equal to blue make all three alike.
        Assert.Equal(ground.R, ground.G, 2);
        Assert.Equal(ground.G, ground.B, 2);
    }

    // Waits until the next map change has ended, loaded or failed.
    private const string Settle = """
        local failures = 0
        local onFail = Map.OnMapLoadFail
        function Map:OnMapLoadFail(id)
            failures = failures + 1
            onFail(self, id)
        end
        local function settle()
            local began = false
            for i = 1, 1000 do
                coroutine.yield()
                if Shell.SceneModule.s_bOnLoadingScene then
                    began = true
                elseif began or failures > 0 then
                    break
                end
            end
            failures = 0
            for i = 1, 5 do coroutine.yield() end
            return Shell.SceneModule.loadState
        end

        """;

    /// <summary>
    /// `settle` waits until a map change has begun and ended, or has failed, and returns the load
    /// state: 4 for a loaded map, 0 after a failure. It is called right after the walk to the
    /// portal, so the walk, the download and the load all have to fit into its 1000 frames.
    /// </summary>
    [Fact]
    public async Task The_towns_portal_leads_to_the_field_an_optional_download_whose_minimap_fog_clears_round_the_player()
    {
        // The script works out the player's fog cell from its position. At logic (10000, 9000)
        // that is region 1, 1, with 1808 and 808 left over, hence cell 7, 3. The second cell asked
        // about is the last one of region 2, 2, the far corner of the field's 3 x 3 regions, which
        // must still be hidden.
        ClientRun run = await ClientRun.StartAsync(_folder, Settle + """
            Map:Enter()
            print("town " .. settle())
            -- The portal in the town's upper left leads to the field.
            Map:WalkTo(4000, 16000)
            print("field " .. settle() .. " " .. Map.Current)
            -- The minimap comes with the own player's first move in the field.
            for i = 1, 1000 do
                if Map.hud and Map.picture == "field" then break end
                coroutine.yield()
            end
            local player = Shell.NpcManager.m_Player.m_Object.Transform.Position
            local x, y = math.floor(player.x * 800), math.floor(player.y * 1600)
            local scene = Shell.SceneModule
            print("fog " .. tostring(scene.IsCellShow(x // 8192, y // 8192, (x % 8192) // 256, (y % 8192) // 256))
                .. " " .. tostring(scene.IsCellShow(2, 2, 31, 31)))
            print("downloaded " .. tostring(Shell.DlcModule.IsBundleDownloaded(Shell.DlcModule.GetFixedPath("maps/field"))))
            print("picture " .. Map.hud.img.MainTexture.Width .. " " .. Map.hud.img.MainTexture.Height)
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("town 4", run.Output);
        // The load state comes first, then the name of the current map, so this shows that the
        // portal led to the field and not back to the town.
        Assert.Contains("field 4 field", run.Output);
        Assert.Contains("fog true false", run.Output);
        Assert.Contains("downloaded true", run.Output);

        // The field's own picture: 3 x 3 regions of 64 x 32 pixels.
        Assert.Contains("picture 192 96", run.Output);
        // Read after the client has ended. The tab in the text looked for marks the end of the
        // name, so a longer name that begins the same way would not do.
        string list = File.ReadAllText(Path.Combine(_folder["user"], "optionalPatchDownloaded"));
        Assert.Contains("Bundles/Android/maps/field\t", list, StringComparison.Ordinal);
    }

    // Enters the town and waits until the minimap has come with the own player's first move and has its marks.
    private const string TownWithMinimap = Settle + """
        Map:Enter()
        print("town " .. settle())
        for i = 1, 400 do
            if Map.hud and Map.PortalRing then break end
            coroutine.yield()
        end
        coroutine.yield()

        """;

    /// <summary>
    /// The marks' positions are read while the minimap stands still, then the cloud's shadow is
    /// measured over 20 frames.
    /// </summary>
    [Fact]
    public async Task The_minimap_rings_the_towns_portal_over_its_scrolling_picture_and_clouds_and_a_backdrop_decorate_the_town()
    {
        // Inactive marks are passed over, so a mark that exists but is not shown cannot satisfy
        // the checks.
        ClientRun run = await ClientRun.StartAsync(_folder, TownWithMinimap + """
            local gizmos = Engine.SceneObject.Find("Gizmos").Transform
            for i = 0, gizmos.ChildCount - 1 do
                local mark = gizmos:GetChild(i)
                if mark.SceneObject.ActiveSelf then
                    local at = mark.LocalPosition
                    print(string.format("mark %s %.2f %.2f", mark.SceneObject.Name, at.x, at.y))
                end
            end
            local cloud = Engine.SceneObject.Find("NearShadow").Transform
            local x, y = cloud.Position.x, cloud.Position.y
            for i = 1, 20 do coroutine.yield() end
            print(string.format("cloud %.5f %.5f", cloud.Position.x - x, cloud.Position.y - y))
            local backdrop = Engine.SceneObject.Find("SceneScroll")
            print("backdrop " .. tostring(backdrop.ActiveSelf) .. " "
                .. tostring(backdrop:GetComponent("SpriteRenderer").Sprite ~= nil))
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("town 4", run.Output);

        // The portal at logic (4000, 16000) on the town's picture of 256 x 128 pixels, seen from the picture's centre.
        Assert.Contains("mark RingMark -96.75 -1.50", run.Output);
        // Ring and dot share one point. The picture has 64 x 32 pixels for a region of 8192 logic
        // units, so x is 4000 / 128 = 31.25, less half the width of 256, which is -96.75; y is
        // 16000 / 256 = 62.5, less half the height of 128, which is -1.5.
        Assert.Contains("mark DotMark -96.75 -1.50", run.Output);

        // 500 logic units a second to the right and 120 up, the height drawn at half scale: 0.12 up for 1 across.
        string[] cloud = run.Output.Single(line => line.StartsWith("cloud ", StringComparison.Ordinal)).Split(' ');
        float dx = float.Parse(cloud[1], CultureInfo.InvariantCulture);
        float dy = float.Parse(cloud[2], CultureInfo.InvariantCulture);
        // Also keeps the division below from dividing by zero.
        Assert.True(dx > 0, $"the cloud shadow did not drift: {dx}");
        // In world units a second the drift is 500 / 800 = 0.625 across and 120 / 1600 = 0.075 up,
        // and 0.075 / 0.625 = 0.12. The ratio is compared and not the distance, because it does
        // not depend on how long the 20 frames took.
        Assert.Equal(0.12, dy / dx, 2);

        // The town's backdrop from the map list fills the view beyond the map's edges.
        Assert.Contains("backdrop true true", run.Output);
    }

    /// <summary>
    /// 960 x 720 is 4 to 3, narrower than the 1280 x 720 that the photo test gets when it names no
    /// size. A match of 0 means that the width alone decides the scale.
    /// </summary>
    [Fact]
    public async Task On_a_screen_narrower_than_the_reference_the_minimap_scales_by_the_screens_width()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, TownWithMinimap + """
            local scaler = Engine.SceneObject.Find("HudMiniMap"):GetComponent("ScreenScaler")
            print(string.format("screen %dx%d match %.1f", Engine.Screen.Width, Engine.Screen.Height, scaler.Match))
            """, "--size", "960x720");

        // The size is part of the line, so the test cannot pass on a window that was opened in
        // another shape.
        Assert.Contains("screen 960x720 match 0.0", run.Output);
    }

    /// <summary>
    /// The five frames after the key give the picture time to be taken and written. The script then
    /// asks the camera controller for its texture, which must be gone once the photo is saved.
    /// </summary>
    [Fact]
    public async Task The_photo_key_saves_a_screenshot_of_the_town_into_the_album()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Settle + """
            Map:Enter()
            print("town " .. settle())
            Engine.InputEvents.Tap("p")
            for i = 1, 5 do coroutine.yield() end
            print("kept " .. tostring(Shell.SceneCameraController.GetRenderTexture2D() ~= nil))
            """);

        Assert.Contains("town 4", run.Output);
        Assert.Contains("kept false", run.Output);
        // One tap must leave one picture; none or two would fail here.
        string photo = Assert.Single(Directory.GetFiles(Path.Combine(_folder["user"], "album"), "screen_capture_*.png"));
        var picture = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(photo), "photo");
        Assert.Equal((1280, 720), (picture.Width, picture.Height));

        // The town's grass, not a blank frame.
        Assert.True(picture.GetPixel(200, 100).G > 0.2f, $"no town in the screenshot: {picture.GetPixel(200, 100)}");
    }

    /// <summary>
    /// The unknown map has no archive to load, while the damaged one has an archive on disk that no
    /// longer reads. Both must end in a reported failure and leave the client able to enter the
    /// town again.
    /// </summary>
    [Theory]
    [InlineData("unknown")]
    [InlineData("damaged")]
    public async Task A_map_whose_archive_is_unknown_or_damaged_fails_and_the_next_change_works(string fault)
    {
        // The path is pasted into a Lua string, where a backslash would begin an escape, so it is
        // written with forward slashes.
        string archive = Path.Combine(_folder["user"], "Bundles", "Android", "maps", "field").Replace('\\', '/');

        // The failed load is logged as errors that name the map.
        string map = fault == "unknown" ? "maps/nowhere/nowhere.scene" : "maps/field";
        // The script waits for the field's archive before it touches it, since there would be
        // nothing to damage earlier. It then overwrites bytes 16 to 79 in place, so the file keeps
        // its name and length. The doubled braces are filled in by C#, which leaves single ones to
        // Lua.
        ClientRun run = await ClientRun.Expecting(map).StartAsync(_folder, Settle + $$"""
            Map:Enter()
            print("town " .. settle())
            local dlc = Shell.DlcModule
            for i = 1, 400 do
                if dlc.IsBundleDownloaded(dlc.GetFixedPath("maps/field")) then break end
                coroutine.yield()
            end
            local fault, archive = "{{fault}}", "{{archive}}"
            if fault == "unknown" then
                CoreMap.Enter("nowhere", 3)
            else
                local file = io.open(archive, "r+b")
                file:seek("set", 16)
                file:write(string.rep("\255", 64))
                file:close()
                CoreMap.Enter("field", 2)
            end
            print("failed " .. settle())
            Map:Enter()
            print("again " .. settle())
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("town 4", run.Output);
        // This line comes from the client's own handler, which the wrapper in `Settle` still calls
        // after counting the failure.
        Assert.Contains(run.Output, l => l.StartsWith("Map:OnMapLoadFail ", StringComparison.Ordinal));
        Assert.Contains("failed 0", run.Output);
        // `settle` sets its count of failures back to 0 before it returns; otherwise this last
        // wait would end at once on the earlier failure.
        Assert.Contains("again 4", run.Output);
    }

    /// <summary>
    /// The scripts print a decimal point, which a machine set to another culture could read as
    /// something else.
    /// </summary>
    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
