namespace Vamtquist.Tests.Client.Scenarios;

public sealed class PlayAreaScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // The pointer crosses the town's screen on a grid after a login. Wherever the scripts count it as over the
    // interface, something shows there to take it: an image or a control's face that can be seen. A label's empty
    // rectangle, an NPC's name, bar or bubble is no such thing.
    private const string Grid = """
local E = Engine.InputEvents
local M = Shell.UIModule
local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
for i = 1, 600 do if M.GetUI("UILogin") ~= nil then break end wait() end
local login = M.GetUI("UILogin"):GetScriptObject()
login.panel:Input_SetText("Panel/Name", "Hero")
login:Enter()
for i = 1, 600 do if M.GetUI("UIMainHud") ~= nil and Shell.SceneModule.s_nMapTemplateID > 0 then break end wait() end
wait(60)
local function path(o)
    local t, s = o.Transform, o.Name
    while t.Parent do t = t.Parent s = t.SceneObject.Name .. "/" .. s end
    return s
end
local function field(c, name) local ok, v = pcall(function() return c[name] end) return ok and v or nil end
-- The graphics that a raycast at a point hits, as names; faces are those that show something and are no text.
local function hits(t, at, all, faces)
    local o = t.SceneObject
    if not o.ActiveInHierarchy then return end
    for i = 0, o.ComponentCount - 1 do
        local c = o:GetComponentAt(i)
        if field(c, "RaycastTarget") and c.Enabled and Engine.UIGroup.AllowsRaycasts(o)
            and c:Raycast(at, c.Canvas and c.Canvas.EventCamera) then
            all[#all + 1] = path(o)
            if field(c, "Value") == nil and c.Color.A * Engine.UIGroup.InheritedAlpha(o) > 0.05 then
                faces[#faces + 1] = path(o)
            end
        end
    end
    for i = 0, t.ChildCount - 1 do hits(t:GetChild(i), at, all, faces) end
end
local over = 0
for x = 20, 1260, 40 do
    for y = 20, 700, 40 do
        E.PointerMoved({x, y}) wait()
        if Skill.OverHud() then
            over = over + 1
            local all, faces = {}, {}
            for _, scene in ipairs({Engine.Scenes.Active, Engine.Scenes.Persistent}) do
                local roots = scene.Roots
                for r = 1, #roots do hits(roots[r].Transform, {x, y}, all, faces) end
            end
            if #faces == 0 then print("bare", x, y, table.concat(all, " ")) end
        end
    end
end
print("over", over)
""";

    [Fact]
    public async Task Only_what_shows_on_the_town_s_screen_takes_the_pointer()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Grid);

        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain(run.Output, line => line.StartsWith("bare", StringComparison.Ordinal));
        // The heads-up display's buttons, chat row, skills and minimap still take the points that land on them.
        string over = run.Output.Single(line => line.StartsWith("over\t", StringComparison.Ordinal));
        Assert.True(int.Parse(over["over\t".Length..], System.Globalization.CultureInfo.InvariantCulture) > 40, over);
    }
}
