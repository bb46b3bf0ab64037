using Color = Vamtquist.Engine.Color;
using Texture = Vamtquist.Engine.Texture;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class WindowOverHudScenarios : IDisposable
{
    // The town is kept, then again under a tip box; the bag is opened and, once its opening has ended, kept with the
    // Blast button in its place, with the button moved under the bag's middle, and with the bag closed again.
    private const string Script = HudOverWorldScenarios.LoggedIn + """
local function shut(name) return M.GetUI(name) == nil or not M.GetUI(name).SceneObject.ActiveInHierarchy end
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/town.png")
UiClass.UIMessageTips.Show("Over the town")
until_(function() return M.GetUI("UIMessageTips") ~= nil end)
wait(5)
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/dimmed.png")
M.Close("UIMessageTips")
until_(function() return shut("UIMessageTips") end)
M.PreloadUIAsync("UIBag", nil, nil, nil)
until_(function() return M.GetUI("UIBag") ~= nil end)
local opening = M.GetUI("UIBag").SceneObject:GetComponent("UIViewAnimationScale")
print("opened", until_(function() return opening.m_enumState == 0 end))
wait(2)
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/bag.png")
local blast = M.GetUI("UISkillHud").SceneObject.Transform:Find("Skill2").SceneObject:GetComponent("UIRect")
local middle = blast.AnchoredPosition
middle.x = -640
middle.y = 360
blast.AnchoredPosition = middle
wait(3)
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/over.png")
M.Close("UIBag")
until_(function() return shut("UIBag") end)
wait(3)
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/bare.png")
""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task An_open_window_hides_the_hud_under_it_and_a_dialog_darkens_the_whole_town_behind_it()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, $"FOLDER = \"{_folder.Path}\"\n" + Script);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("opened\ttrue", run.Output);
        var bag = Read("bag.png");
        var over = Read("over.png");
        var bare = Read("bare.png");

        // The Blast button's square in the middle of the screen: under the bag not a pixel of it shows, and without
        // the bag most of the square is the button.
        int button = 0;
        for (int x = 590; x < 690; x++)
        {
            for (int y = 310; y < 410; y++)
            {
                Assert.True(bag.GetPixel(x, y) == over.GetPixel(x, y),
                    $"the button shows through the bag at {x}, {y}: {bag.GetPixel(x, y)} then {over.GetPixel(x, y)}");
                button += bare.GetPixel(x, y) == over.GetPixel(x, y) ? 0 : 1;
            }
        }

        Assert.True(button > 5000, $"only {button} pixels of the button differ from the bag");

        // Outside the tip box's panel the dim darkens every part of the screen, the world's houses, lamps and people
        // as much as its ground and the heads-up display; the few pixels that people walked over are let off.
        var town = Read("town.png");
        var dimmed = Read("dimmed.png");
        int outside = 0;
        int bright = 0;
        for (int x = 0; x < town.Width; x++)
        {
            for (int y = 0; y < town.Height; y++)
            {
                if (x is >= 420 and < 860 && y is >= 390 and < 570)
                {
                    continue;
                }

                outside++;
                bright += Brightness(dimmed.GetPixel(x, y)) > (0.5f * Brightness(town.GetPixel(x, y))) + 0.06f ? 1 : 0;
            }
        }

        Assert.True(bright < outside / 100, $"{bright} of {outside} pixels outside the tip box are not dimmed");
    }

    private Texture Read(string name) => Texture.Decode(File.ReadAllBytes(_folder[name]), name);

    private static float Brightness(Color colour) => (colour.R + colour.G + colour.B) / 3;
}
