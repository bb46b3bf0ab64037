using Vamtquist.Engine;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>The own hero as the screen shows it: seen from behind, and lying after a fall.</summary>
public sealed class CharacterArtScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // The hero's colours: hair, skin, coat, trousers and blade (the sample's figure table).
    private static readonly Color32 Hair = new(74, 47, 28, 255);
    private static readonly Color32 Skin = new(232, 195, 158, 255);
    private static readonly Color32 Coat = new(63, 95, 159, 255);
    private static readonly Color32 Blade = new(216, 220, 228, 255);

    // A few steps up, away from the camera: the hero stands with his back to it in the middle of the screen.
    private const string Back = HudOverWorldScenarios.LoggedIn + """
        Engine.InputEvents.KeyDown("w") wait(20) Engine.InputEvents.KeyUp("w") wait(20)
        """;

    [Fact]
    public async Task Seen_from_behind_the_hero_keeps_his_hair_and_his_sword()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Back, "--screenshot", _folder["back.png"]);

        Assert.Equal(0, run.ExitCode);
        var screen = Texture.Decode(File.ReadAllBytes(_folder["back.png"]), "back");
        var (hair, _) = Find(screen, 615, 325, 665, 375, Hair, 18);
        var (skin, _) = Find(screen, 615, 325, 665, 375, Skin, 18);
        var (blade, _) = Find(screen, 645, 325, 672, 375, Blade, 14);

        Assert.True(hair > 120 && skin < 40, $"the back of the head shows {hair} pixels of hair and {skin} of skin");
        Assert.True(blade > 8, $"the sword shows {blade} pixels beside the body");
    }

    // In the field, the Ogre Chief's stones fell the hero; four seconds on he lies there.
    private const string Fallen = HudOverWorldScenarios.LoggedIn + """
        Engine.InputEvents.Tap("m")
        for i = 1, 900 do if Shell.NpcManager.GetNpc(300) ~= nil and Shell.SceneModule.loadState == 4 then break end wait() end
        wait(30)
        for i = 1, 40 do
            if Shell.NpcManager.GetNpc(1).m_nCurHP == 0 then break end
            local x, y = CoreWorld.Position(1)
            CoreWorld.Launch(300, x, y, 2, "bolt", 1)
            wait(10)
        end
        print("health " .. Shell.NpcManager.GetNpc(1).m_nCurHP)
        wait(200)
        """;

    [Fact]
    public async Task A_fallen_hero_lies_with_his_head_beyond_his_body()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Fallen, "--screenshot", _folder["fallen.png"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("health 0", run.Output);
        var screen = Texture.Decode(File.ReadAllBytes(_folder["fallen.png"]), "fallen");
        var (skin, head) = Find(screen, 570, 350, 710, 450, Skin, 18);
        var (coat, body) = Find(screen, 570, 350, 710, 450, Coat, 18);

        Assert.True(skin > 60 && coat > 100, $"the lying hero shows {skin} pixels of face and {coat} of coat");
        Assert.True(head.Right > body.Right + 5, $"the head ({head}) lies beyond the body ({body}), not under it");
        Assert.True(head.Bottom - head.Top < 30 && body.Right - body.Left > body.Bottom - body.Top,
            $"the body ({body}) lies along the ground");
    }

    // The pixels near a colour in a box given from the screen's top left, and the box they fill.
    private static (int Count, (int Left, int Top, int Right, int Bottom) Box) Find(Texture screen, int left, int top,
        int right, int bottom, Color32 colour, int within)
    {
        int count = 0;
        var box = (Left: int.MaxValue, Top: int.MaxValue, Right: int.MinValue, Bottom: int.MinValue);
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                Color32 c = Color32.FromColor(screen.GetPixel(x, screen.Height - 1 - y));
                if (Math.Abs(c.R - colour.R) <= within && Math.Abs(c.G - colour.G) <= within
                    && Math.Abs(c.B - colour.B) <= within)
                {
                    count++;
                    box = (Math.Min(box.Left, x), Math.Min(box.Top, y), Math.Max(box.Right, x), Math.Max(box.Bottom, y));
                }
            }
        }

        return (count, box);
    }
}
