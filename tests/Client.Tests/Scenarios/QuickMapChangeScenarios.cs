namespace Vamtquist.Tests.Client.Scenarios;

public sealed class QuickMapChangeScenarios : IDisposable
{
    // After a login into the town, the other map and back again within a frame or two, four times over, so that the
    // own player is made anew while the loads of its arrow and aiming object are still under way; then, once all
    // has settled, the kept objects of each kind.
    private const string Script = HudOverWorldScenarios.LoggedIn + """
for round = 1, 4 do
    Map:SwitchMap() wait(1)
    Map:SwitchMap() wait(2)
end
until_(function() return Shell.SceneModule.loadState == 4 and not Shell.SceneModule.IsLoadScene() end)
wait(120)
local kept = Engine.Scenes.Persistent
local count = { NpcArrow = 0, SkillCaster = 0 }
for i = 1, kept.RootCount do
    local name = kept.Roots[i].Name
    if count[name] then count[name] = count[name] + 1 end
end
local me = Shell.NpcManager.GetNpc(1)
print("arrows", count.NpcArrow, "casters", count.SkillCaster, "own", me._ArrowAnimator ~= nil and
    me._ArrowAnimator.SceneObject.ActiveInHierarchy, me._SkillCasterTrans ~= nil)
""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Quick_map_changes_leave_the_own_player_one_arrow_and_one_aiming_object_and_log_no_error()
    {
        // Any error line, the doubled arrow's among them, fails the run.
        ClientRun run = await ClientRun.StartAsync(_folder, Script);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("arrows\t1\tcasters\t1\town\ttrue\ttrue", run.Output);
    }
}
