using Color = Vamtquist.Engine.Color;
using Texture = Vamtquist.Engine.Texture;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class HudOverWorldScenarios : IDisposable
{
    // After a login the town's screen is kept once; then three characters are placed with their heads, where their
    // names, bars and titles stand, under the line of controls, the chat's last line and the name plate, and the
    // screen is kept again.
    private const string Script = """
local M = Shell.UIModule
local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
local function until_(f) for i = 1, 900 do if f() then return true end wait() end return false end
until_(function() return M.GetUI("UILogin") ~= nil end)
local login = M.GetUI("UILogin"):GetScriptObject()
login.panel:Input_SetText("Panel/Name", "Hero")
login:Enter()
until_(function() return M.GetUI("UIMainHud") ~= nil and Shell.SceneModule.s_nMapTemplateID > 0 end)
wait(60)
local hud = M.GetUI("UIMainHud"):GetScriptObject().panel
print("log", math.floor(hud:GetObject("Chat/Log"):GetComponent("UIRect").SizeDelta.y + 0.5))
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/clear.png")
-- Puts a character's head on a screen point: placed, looked at and placed again, 100 pixels a world unit.
local function headOn(id, sx, sy)
    local npc = Shell.NpcManager.GetNpc(id)
    for round = 1, 4 do
        wait(10)
        local head = npc.slot.HeadlotScreenPoint
        local x, y = CoreWorld.Position(id)
        CoreWorld.Place(id, x + math.floor((sx - head.x) * 8), y + math.floor((sy - head.y) * 16))
    end
    wait(10)
    local head = npc.slot.HeadlotScreenPoint
    print("head", id, math.floor(head.x + 0.5), math.floor(head.y + 0.5), npc._HeadTextUI ~= nil)
end
headOn(100, 640, 4)
headOn(4, 470, 150)
headOn(2, 200, 680)
wait(20)
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/under.png")
""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Names_bars_and_titles_under_the_hud_leave_its_plates_and_the_chat_s_letters_as_they_were()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, $"FOLDER = \"{_folder.Path}\"\n" + Script);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("head\t100\t640\t4\ttrue", run.Output);
        Assert.Contains("head\t4\t470\t150\ttrue", run.Output);
        Assert.Contains("head\t2\t200\t680\ttrue", run.Output);
        var clear = Texture.Decode(File.ReadAllBytes(_folder["clear.png"]), "clear");
        var under = Texture.Decode(File.ReadAllBytes(_folder["under.png"]), "under");

        // The line of controls, the name plate and the EXP bar's plate hide the world: not a pixel changes.
        AssertSame(clear, under, 0, 1279, 0, 20, "the line of controls");
        AssertSame(clear, under, 10, 370, 666, 706, "the name plate");
        AssertSame(clear, under, 410, 970, 668, 704, "the EXP bar's plate");

        // The chat's box lets the world show through it, but its letters stay as they were.
        int letters = 0;
        for (int x = 290; x <= 730; x++)
        {
            for (int y = 120; y <= 215; y++)
            {
                Color was = clear.GetPixel(x, y);
                if (Math.Abs(was.R - 0.945f) + Math.Abs(was.G - 0.902f) + Math.Abs(was.B - 0.784f) > 0.03f)
                {
                    continue;
                }

                letters++;
                Color now = under.GetPixel(x, y);
                Assert.True(Math.Abs(now.R - was.R) + Math.Abs(now.G - was.G) + Math.Abs(now.B - was.B) < 0.03f,
                    $"the chat's letter pixel at {x}, {y} changed from {was} to {now}");
            }
        }

        Assert.True(letters > 300, $"only {letters} pixels of the chat's letters found");

        // The chat's box holds its two lines and no more.
        int log = int.Parse(run.Output.Single(l => l.StartsWith("log\t", StringComparison.Ordinal))[4..],
            System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(log, 60, 110);
    }

    private static void AssertSame(Texture clear, Texture under, int left, int right, int bottom, int top, string what)
    {
        for (int x = left; x <= right; x++)
        {
            for (int y = bottom; y <= top; y++)
            {
                Assert.True(clear.GetPixel(x, y) == under.GetPixel(x, y),
                    $"{what} changed at {x}, {y}: {clear.GetPixel(x, y)} then {under.GetPixel(x, y)}");
            }
        }
    }
}
