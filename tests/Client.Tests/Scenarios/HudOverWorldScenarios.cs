using Color = Vamtquist.Engine.Color;
using Texture = Vamtquist.Engine.Texture;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class HudOverWorldScenarios : IDisposable
{
    // A login as "Hero" into the town, some frames after its heads-up display came; the scenarios of windows over the
    // heads-up display start from there too.
    internal const string LoggedIn = """
local M = Shell.UIModule
local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
local function until_(f) for i = 1, 900 do if f() then return true end wait() end return false end
until_(function() return M.GetUI("UILogin") ~= nil end)
local login = M.GetUI("UILogin"):GetScriptObject()
login.panel:Input_SetText("Panel/Name", "Hero")
login:Enter()
until_(function() return M.GetUI("UIMainHud") ~= nil and Shell.SceneModule.s_nMapTemplateID > 0 end)
wait(60)

""";

    // Puts a character's head on a screen point: placed, looked at and placed again, 100 pixels a world unit; gives
    // the character.
    internal const string PlaceHead = """
local function placeHead(id, sx, sy)
    local npc = Shell.NpcManager.GetNpc(id)
    for round = 1, 4 do
        wait(10)
        local head = npc.slot.HeadlotScreenPoint
        local x, y = CoreWorld.Position(id)
        CoreWorld.Place(id, x + math.floor((sx - head.x) * 8), y + math.floor((sy - head.y) * 16))
    end
    return npc
end

""";

    // After a login the town's screen is kept once; then three characters are placed with their heads, where their
    // names, bars and titles stand, under the line of controls, the chat's last line and the name plate, and the
    // screen is kept again.
    private const string Script = LoggedIn + PlaceHead + """
local hud = M.GetUI("UIMainHud"):GetScriptObject().panel
print("log", math.floor(hud:GetObject("Chat/Log"):GetComponent("UIRect").SizeDelta.y + 0.5))
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/clear.png")
local function headOn(id, sx, sy)
    local npc = placeHead(id, sx, sy)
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

    // The town's screen kept once with a rider's head well below the top band, then with it just under the band,
    // where its name, guild line and title would reach into the gap between the name plate and the EXP bar's
    // plate, then well below it again.
    private const string TopScript = LoggedIn + PlaceHead + """
local rider = Shell.NpcManager.GetNpc(2)
local function headOn(sx, sy, shot)
    placeHead(2, sx, sy)
    wait(20)
    local head = rider.slot.HeadlotScreenPoint
    local at = rider._HeadTextUI.Transform.AnchoredPosition
    print("head", shot, math.floor(head.y + 0.5), at.x < -1000 and "hidden" or "shown")
    Engine.ScreenCapture.CaptureToPng(FOLDER .. "/" .. shot .. ".png")
end
headOn(390, 420, "low")
headOn(390, 622, "top")
headOn(390, 420, "again")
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

        // The chat's box lets little of the world show through it, and its letters stay as they were.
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

        Assert.True(letters > 250, $"only {letters} pixels of the chat's letters found");

        // The chat's box holds its two lines and no more.
        int log = int.Parse(run.Output.Single(l => l.StartsWith("log\t", StringComparison.Ordinal))[4..],
            System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(log, 60, 110);
    }

    [Fact]
    public async Task A_name_just_under_the_top_band_hides_whole_and_nothing_of_it_shows_between_the_plates()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, $"FOLDER = \"{_folder.Path}\"\n" + TopScript);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("head\tlow\t420\tshown", run.Output);
        Assert.Contains("head\ttop\t622\thidden", run.Output);
        Assert.Contains("head\tagain\t420\tshown", run.Output);
        var low = Texture.Decode(File.ReadAllBytes(_folder["low.png"]), "low");
        var top = Texture.Decode(File.ReadAllBytes(_folder["top.png"]), "top");
        var again = Texture.Decode(File.ReadAllBytes(_folder["again.png"]), "again");

        // Where the rider's lines would stand, from its name up to its title, the screen shows what it shows with
        // the rider far below: no line is cut in half by the band, none peeks between the plates.
        AssertSame(low, top, 310, 470, 600, 719, "the rider's name, guild line and title under the top band", 0.06f);
        AssertSame(low, top, 370, 410, 660, 712, "the gap between the name plate and the EXP bar's plate", 0.06f);

        // Far below the band its lines show again where they stood.
        Assert.True(Differs(top, again, 310, 470, 409, 481), "the rider's lines show again below the band");
    }

    /// <summary>Whether some pixel of the box changed by far more than the ground's shade.</summary>
    private static bool Differs(Texture a, Texture b, int left, int right, int bottom, int top)
    {
        for (int x = left; x <= right; x++)
        {
            for (int y = bottom; y <= top; y++)
            {
                Color was = a.GetPixel(x, y);
                Color now = b.GetPixel(x, y);
                if (Math.Abs(now.R - was.R) + Math.Abs(now.G - was.G) + Math.Abs(now.B - was.B) > 0.3f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Every pixel of the box as it was; the ground may shift by a shade between two captures of the world, which a
    /// tolerance lets pass, while a letter or its outline over it differs by far more.
    /// </summary>
    private static void AssertSame(Texture clear, Texture under, int left, int right, int bottom, int top, string what,
        float tolerance = 0)
    {
        for (int x = left; x <= right; x++)
        {
            for (int y = bottom; y <= top; y++)
            {
                Color was = clear.GetPixel(x, y);
                Color now = under.GetPixel(x, y);
                float change = Math.Abs(now.R - was.R) + Math.Abs(now.G - was.G) + Math.Abs(now.B - was.B);
                Assert.True(tolerance == 0 ? was == now : change <= tolerance,
                    $"{what} changed at {x}, {y}: {was} then {now}");
            }
        }
    }
}
