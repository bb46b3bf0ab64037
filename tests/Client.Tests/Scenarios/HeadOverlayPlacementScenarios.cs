using Color = Vamtquist.Engine.Color;
using Texture = Vamtquist.Engine.Texture;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class HeadOverlayPlacementScenarios : IDisposable
{
    // The town with only the own player and the merchant (100) in it, so that nobody else walks through the boxes
    // that the scenarios compare.
    private const string Alone = HudOverWorldScenarios.LoggedIn + HudOverWorldScenarios.PlaceHead + """
for id = 2, 200 do
    if id ~= 100 then CoreWorld.Remove(id) end
end
wait(10)
local function headOn(id, sx, sy)
    local npc = placeHead(id, sx, sy)
    wait(20)
    return npc
end
local function shown(npc) return npc._HeadTextUI.Transform.AnchoredPosition.x > -1000 and "shown" or "hidden" end

""";

    // The merchant's head well above the bottom of the heads-up display, then where its name would stand half over
    // the top edge of the chat's Say button, at the end of the chat's input row, then well above again.
    private const string BottomScript = Alone + """
local merchant = headOn(100, 800, 330)
print("name", "above", shown(merchant))
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/above.png")
headOn(100, 800, 112)
print("name", "input", shown(merchant))
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/input.png")
headOn(100, 800, 330)
print("name", "again", shown(merchant))
""";

    // The own player, whom the camera keeps in the middle, says a line; the screen is kept before and while it shows.
    private const string BubbleScript = Alone + """
headOn(100, 200, 500)
local me = Shell.NpcManager.GetNpc(1)
local head = me.slot.HeadlotScreenPoint
print("head", math.floor(head.x + 0.5), math.floor(head.y + 0.5))
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/quiet.png")
CoreWorld.EventStr(7, 1, "Over here!", "4")
wait(10)
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/talk.png")
""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_name_that_would_stand_half_over_the_chat_s_input_row_hides_whole_and_shows_again_above_it()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, $"FOLDER = \"{_folder.Path}\"\n" + BottomScript);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("name\tabove\tshown", run.Output);
        Assert.Contains("name\tinput\thidden", run.Output);
        Assert.Contains("name\tagain\tshown", run.Output);
        var above = Read("above.png");
        var input = Read("input.png");

        // Over the Say button's top edge, where the upper half of the name's letters would stand, the ground shows as
        // it did with the merchant far above: no letter shows cut by the button.
        for (int x = 745; x <= 855; x++)
        {
            for (int y = 117; y <= 150; y++)
            {
                Color was = above.GetPixel(x, y);
                Color now = input.GetPixel(x, y);
                float change = Math.Abs(now.R - was.R) + Math.Abs(now.G - was.G) + Math.Abs(now.B - was.B);
                Assert.True(change <= 0.06f, $"a part of the name shows over the Say button at {x}, {y}: {was} then {now}");
            }
        }
    }

    [Fact]
    public async Task A_bubble_stands_centred_over_its_speaker_s_head()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, $"FOLDER = \"{_folder.Path}\"\n" + BubbleScript);

        Assert.Equal(0, run.ExitCode);
        string[] head = run.Output.Single(l => l.StartsWith("head\t", StringComparison.Ordinal)).Split('\t');
        int headX = int.Parse(head[1], System.Globalization.CultureInfo.InvariantCulture);
        int headY = int.Parse(head[2], System.Globalization.CultureInfo.InvariantCulture);
        var quiet = Read("quiet.png");
        var talk = Read("talk.png");

        // The bubble is what changed over the head, on any side of it.
        int left = int.MaxValue;
        int right = int.MinValue;
        for (int x = 0; x < talk.Width; x++)
        {
            for (int y = headY + 10; y <= Math.Min(headY + 80, talk.Height - 1); y++)
            {
                Color was = quiet.GetPixel(x, y);
                Color now = talk.GetPixel(x, y);
                if (Math.Abs(now.R - was.R) + Math.Abs(now.G - was.G) + Math.Abs(now.B - was.B) > 0.3f)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        Assert.InRange(right - left, 180, 260);
        Assert.InRange((left + right) / 2.0, headX - 4, headX + 4);
    }

    private Texture Read(string name) => Texture.Decode(File.ReadAllBytes(_folder[name]), name);
}
