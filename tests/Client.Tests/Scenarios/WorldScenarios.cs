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

    // With the field's people about the origin (whose pack the own player fights) and no map entered, a wolf spawned
    // by the core away from them (yet within the own player's show range, where NPCs are refreshed every logic
    // frame) walks right; each frame prints where it is drawn.
    private const string Walk = """
        Shell.UIModule.CloseStartUI()
        Map:Stay()
        CoreWorld.Clear()
        CoreWorld.Populate(0, 0, "field")
        -- The teammate would take the lone wolf for the nearest foe, and a wound stops it.
        CoreWorld.Remove(3)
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
