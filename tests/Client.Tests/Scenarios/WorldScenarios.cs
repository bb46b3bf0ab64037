using System.Globalization;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class WorldScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // The own player enters each map and is left alone for ten seconds of logic frames; it neither mounts nor jumps.
    private const string Idle = """
        local acted = 0
        local function idle(n)
            for i = 1, n do
                coroutine.yield()
                local me = Shell.NpcManager.GetNpc(1)
                if me ~= nil and (me:IsRiding() or me.m_byDoing == 4) then acted = acted + 1 end
            end
        end
        Map:Enter()
        for i = 1, 60 do coroutine.yield() end
        print("town " .. table.concat({ CoreWorld.Position(1) }, ",", 1, 2))
        idle(500)
        print("town " .. table.concat({ CoreWorld.Position(1) }, ",", 1, 2))
        Map:Go("field")
        for i = 1, 600 do
            coroutine.yield()
            if Shell.SceneModule.s_nMapTemplateID == 2 and Shell.NpcManager.GetNpc(300) ~= nil then break end
        end
        for i = 1, 60 do coroutine.yield() end
        print("field " .. table.concat({ CoreWorld.Position(1) }, ",", 1, 2))
        idle(500)
        print("field " .. table.concat({ CoreWorld.Position(1) }, ",", 1, 2))
        print("acted " .. acted)
        """;

    [Fact]
    public async Task The_own_player_stands_until_the_player_moves_it()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Idle);

        Assert.Equal(0, run.ExitCode);
        foreach (string map in new[] { "town", "field" })
        {
            string[] places = [.. run.Output.Where(line => line.StartsWith(map + " ", StringComparison.Ordinal))];
            Assert.Equal(2, places.Length);
            Assert.Equal(places[0], places[1]);
        }

        Assert.Contains("acted 0", run.Output);
    }

    // What a script needs to wait for a map and to list who of the sample's people the client holds.
    private const string Maps = """
        local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
        local function until_(f, n) for i = 1, (n or 1500) do if f() then return true end wait() end return false end
        local function shown(template)
            until_(function()
                local s = Shell.SceneModule
                return s.s_nMapTemplateID == template and s.loadState == 4 and not s.IsLoadScene() and Skill.hud ~= nil
            end)
            wait(20)
        end
        local everyone = { 1, 2, 3, 4, 100, 101, 102, 200, 201, 202, 203, 300 }
        local function held()
            local found = {}
            for _, id in ipairs(everyone) do
                if Shell.NpcManager.GetNpc(id) ~= nil then found[#found + 1] = id end
            end
            return table.concat(found, ",")
        end
        local function bubbles()
            -- The bubbles live in the rectangle the set places them in.
            local root = Shell.NpcBubbleTextSet.instance.m_ParentRect
            local n = 0
            for i = 0, root.ChildCount - 1 do
                if root:GetChild(i).SceneObject.ActiveInHierarchy then n = n + 1 end
            end
            return n
        end
        local function line()
            local points = Shell.NavigationModule.GetDefaultPathLineData()
            return points and #points or 0
        end
        local function hurt(ids)
            local found = {}
            for _, id in ipairs(ids) do
                local npc = Shell.NpcManager.GetNpc(id)
                if npc ~= nil and npc.m_nCurHP < npc.m_nMaxHP then found[#found + 1] = id end
            end
            return table.concat(found, ",")
        end
        """;

    // The town's people, a picked one, a bubble, a walk line and the walk along it stay in the town when the player
    // goes to the field, and the field's foes stay there when it goes back; standing at the field's entry for twenty
    // seconds, nobody fights, and the EXP bar stays where the core has it.
    private const string TwoMaps = Maps + "\n" + """
        Map:Enter()
        shown(1)
        Ui:OpenHud("Tester")
        until_(function() return Shell.UIModule.GetUI("UIMainHud") ~= nil end)
        local bar = Shell.UIModule.GetUI("UIMainHud"):GetScriptObject().panel:GetObject("Top/Exp")
            :GetComponent("UIProgressBar")
        Skill.Pick(3, true)
        CoreWorld.EventStr(7, 3, "Hello", "4")
        Map:WalkTo(19000, 19500)
        until_(function() return line() > 0 and bubbles() > 0 end, 200)
        print("town", held(), tostring(Skill.target), bubbles() > 0, line() > 0)
        Map:Go("field")
        shown(2)
        print("field", held(), tostring(Skill.target), Skill.hud.panel:Label_GetText("Target"), bubbles(), line())
        wait(1000)
        print("idle", hurt(everyone), select(2, CoreWorld.Count()), CoreWorld.Exp(), bar.nTargetPercent,
            table.concat({ CoreWorld.Position(1) }, ","))
        Map:Go("town")
        shown(1)
        print("back", held())
        """;

    [Fact]
    public async Task Each_map_shows_only_its_own_people_and_its_foes_leave_a_player_at_the_entry_alone()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, TwoMaps);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(
            [
                "town\t1,2,3,4,100,101,102\t3\ttrue\ttrue",
                "field\t1,200,201,202,203,300\tnil\t\t0\t0",
                "idle\t\t0\t0\t0\t12000,6000",
                "back\t1,2,3,4,100,101,102",
            ],
            run.Output.Where(l => l.Split('\t')[0] is "town" or "field" or "idle" or "back"));
    }

    // Down at the Ogre Chief's hands, the player is told when it stands up again and does so at the field's entry,
    // at full health, and cannot cast meanwhile; a picked wolf that fell is no target any more, lies down half a
    // minute, then stands up again, and the player is told.
    private const string Falls = Maps + "\n" + """
        Map:Enter()
        shown(1)
        Map:Go("field")
        shown(2)
        local function notice() return Skill.hud.panel:Label_GetText("Notice") end
        local function doing(id) return Shell.NpcManager.GetNpc(id).m_byDoing end
        local bx, by = CoreWorld.Position(300)
        CoreWorld.Place(1, bx + 1600, by)
        until_(function()
            local x, y = CoreWorld.Position(1)
            CoreWorld.Launch(300, x, y, 2, "bolt", 1)
            wait(6)
            return doing(1) == 5
        end, 600)
        wait(2)
        print("down", notice(), CoreWorld.Launch(1, bx, by, 12, "bolt", 0.5))
        until_(function() return doing(1) ~= 5 end, 1500)
        wait(2)
        print("up", notice(), table.concat({ CoreWorld.Position(1) }, ","), hurt({ 1 }))
        Skill.Pick(200, false)
        until_(function()
            if doing(200) ~= 5 then
                local x, y = CoreWorld.Position(200)
                CoreWorld.Launch(1, x, y, 2, "blast", 0.4)
            end
            wait(4)
            return doing(200) == 5
        end, 600)
        wait(2)
        print("wolf", notice(), tostring(Skill.target), Skill.hud.panel:Label_GetText("Target"))
        wait(1000)
        print("still", doing(200))
        until_(function() return doing(200) ~= 5 end, 1500)
        wait(2)
        print("wolf up", notice(), hurt({ 200 }))
        """;

    [Fact]
    public async Task The_fallen_are_told_stay_down_a_while_and_stand_up_again_in_view()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Falls);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(
            [
                "down\tYou fell: you stand up again in 9 s\t0",
                "up\tYou stand up again\t12000,6000\t",
                "wolf\tGrey Wolf fell\tnil\t",
                "still\t5",
                "wolf up\tGrey Wolf stands up again\t",
            ],
            run.Output.Where(l => l.Split('\t')[0] is "down" or "up" or "wolf" or "still" or "wolf up"));
    }

    // With the field's people about the origin and no map entered, a wolf spawned by the core away from them (yet
    // within the own player's show range, where NPCs are refreshed every logic frame) walks right; each frame prints
    // where it is drawn.
    private const string Walk = """
        Shell.UIModule.CloseStartUI()
        Map:Stay()
        CoreWorld.Clear()
        CoreWorld.Populate(0, 0, "field")
        CoreWorld.Spawn(900, 0, 100, -4000, -4000, false, 1, 0)
        CoreWorld.Feature(900, 100, 0, 0, 0, 0, 0, 0)
        for i = 1, 40 do coroutine.yield() end
        CoreWorld.MoveTo(900, -2400, -4000)
        for i = 1, 40 do
          coroutine.yield()
          local npc = Shell.NpcManager.GetNpc(900)
          print("wolf " .. npc.m_vePos.x .. " " .. npc._CurRepresentDir)
        end
        """;

    [Fact]
    public async Task An_npc_the_core_moves_is_drawn_gliding_between_logic_frames()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Walk, "--screenshot", _folder["world.png"]);

        Assert.Equal(0, run.ExitCode);
        var samples = run.Output.Where(line => line.StartsWith("wolf ", StringComparison.Ordinal))
            .Select(line => line.Split(' '))
            .Select(parts => (X: double.Parse(parts[1], CultureInfo.InvariantCulture), Dir: parts[2]))
            .ToList();
        Assert.Equal(40, samples.Count);

        // Frames of 20 ms against logic frames of 55: without interpolation some frames would not move at all.
        var steps = samples.Zip(samples.Skip(1), (a, b) => b.X - a.X).Skip(8).ToList();
        Assert.All(steps, step => Assert.InRange(step, 0.02, 0.07));
        Assert.All(samples.Skip(8), sample => Assert.Equal("6", sample.Dir));

        // The wolf is drawn where it stands: grey fur around its screen point (100 pixels a unit, y up).
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["world.png"]), "world");
        int cx = 640 + (int)(samples[^1].X * 100);
        int cy = 360 - 250;
        bool fur = false;
        for (int y = cy - 10; y < cy + 40 && !fur; y++)
        {
            for (int x = cx - 30; x < cx + 30 && !fur; x++)
            {
                var c = screen.GetPixel(x, y);
                fur = c.R is > 0.4f and < 0.6f && Math.Abs(c.R - c.B) < 0.1f;
            }
        }

        Assert.True(fur, "no wolf near " + cx + ", " + cy);
    }
}
