/*
 * Runs one Lua script in a started client and judges the sample world's presentation by the lines
 * the script prints. The script first empties the world and populates it as a field, lets 80
 * frames pass, and then launches a bolt from character 1. It prints the overlays and the title at
 * once, but looks for the missile's animator frame by frame, since that appears only after the
 * launch. The temporary folder serves the run and is removed with the test instance.
 */
namespace Vamtquist.Tests.Client.Scenarios;

public sealed class PresentationScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // In the field the own player's overlays are attached at once, and a bolt it casts flies with a flip-book loaded
    // from the effect table.
    private const string Look = """
        Shell.UIModule.CloseStartUI()
        Map:Stay()
        CoreWorld.Clear()
        CoreWorld.Populate(Map.StartX, Map.StartY, "field")
        for i = 1, 80 do coroutine.yield() end
        CoreWorld.Launch(1, Map.StartX + 4000, Map.StartY, 400)
        local me = Shell.NpcManager.GetNpc(1)
        print("overlays " .. tostring(me._BloodBarUI ~= nil) .. " " .. tostring(me._HeadTextUI ~= nil))
        print("title " .. tostring(me._Title))
        local flying = 0
        for frame = 1, 400 do
          for id = 1, 400 do
            local missile = Shell.MissileManager.GetMissileRepresent(id)
            if missile ~= nil and missile.m_Animator ~= nil then flying = flying + 1 end
          end
          if flying > 0 then break end
          coroutine.yield()
        end
        print("flying " .. flying)
        """;

    [Fact]
    public async Task The_sample_world_shows_its_own_players_overlays_and_missiles_with_their_looks()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Look);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("overlays true true", run.Output);
        Assert.Contains("title Warden of the Vale", run.Output);
        // Single also fails when the line is missing or doubled. The script stops at the first
        // frame with an animated missile and prints how many it found, so anything above zero
        // passes; 7 is the length of "flying ".
        string flying = run.Output.Single(line => line.StartsWith("flying ", StringComparison.Ordinal));
        Assert.True(int.Parse(flying[7..], System.Globalization.CultureInfo.InvariantCulture) > 0, flying);
    }
}
