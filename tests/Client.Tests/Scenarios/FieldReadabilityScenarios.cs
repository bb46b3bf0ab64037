/*
 * Logs in, walks the client into the field with the frame counter on, and judges the saved
 * screenshot by counting pixels. The box searched is 422 pixels wide and 140 high, and red text
 * with a dark rim must yield more near-black pixels than red ones.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>Texts drawn over the field's grass, read on the screen.</summary>
public sealed class FieldReadabilityScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Into the field by M, then F: the frame counter's lines stand over the grass.
    private const string Counter = HudOverWorldScenarios.LoggedIn + """
        Engine.InputEvents.Tap("m")
        for i = 1, 900 do if Shell.NpcManager.GetNpc(300) ~= nil and Shell.SceneModule.loadState == 4 then break end wait() end
        wait(30)
        Engine.InputEvents.Tap("f")
        wait(60)
        """;

    [Fact]
    public async Task The_frame_counter_s_red_lines_have_a_dark_rim_over_the_grass()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Counter, "--screenshot", _folder["field.png"]);

        Assert.Equal(0, run.ExitCode);
        var screen = Texture.Decode(File.ReadAllBytes(_folder["field.png"]), "field");
        int red = 0, dark = 0;
        for (int y = 100; y < 240; y++)
        {
            for (int x = 8; x < 430; x++)
            {
                // Rows of the texture count from the bottom, so screen row 0 is read at Height -
                // 1.
                Color c = screen.GetPixel(x, screen.Height - 1 - y);
                red += c.R > 0.8f && c.G < 0.25f && c.B < 0.25f ? 1 : 0;
                dark += c.R < 0.12f && c.G < 0.12f && c.B < 0.12f ? 1 : 0;
            }
        }

        // Without this floor, a screen with no counter and a few dark pixels would pass the
        // comparison below.
        Assert.True(red > 100, $"the counter's red lines show {red} pixels");
        // With 150 red pixels, at least 151 dark ones are needed.
        Assert.True(dark > red, $"{red} red pixels have only {dark} dark ones around them");
    }
}
