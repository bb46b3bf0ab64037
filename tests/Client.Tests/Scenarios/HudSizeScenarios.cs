using System.Globalization;
using Color = Vamtquist.Engine.Color;
using Texture = Vamtquist.Engine.Texture;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class HudSizeScenarios : IDisposable
{
    // After a login into the town, the screen box of each part of the heads-up display, then the screen.
    private const string Script = HudOverWorldScenarios.LoggedIn + """
local function box(rect)
    local r = rect.Rect
    local canvas = rect.SceneObject:GetComponentInParent("Canvas").RootCanvas
    local a = rect:TransformPoint({ r.X, r.Y, 0 })
    local b = rect:TransformPoint({ r.X + r.Width, r.Y + r.Height, 0 })
    if canvas.WorldCamera and canvas.Mode ~= Engine.CanvasMode.Overlay then
        a = canvas.WorldCamera:WorldToScreenPoint(a)
        b = canvas.WorldCamera:WorldToScreenPoint(b)
    end
    return math.min(a.x, b.x), math.min(a.y, b.y), math.max(a.x, b.x), math.max(a.y, b.y)
end
for _, path in ipairs(PARTS) do
    local root, child = path:match("^([^/]+)/(.+)$")
    local l, b, r, t = box(Engine.SceneObject.Find(root).Transform:Find(child).SceneObject:GetComponent("UIRect"))
    print(string.format("box\t%s\t%.1f\t%.1f\t%.1f\t%.1f", path, l, b, r, t))
end
Engine.ScreenCapture.CaptureToPng(FOLDER .. "/hud.png")
""";

    // The parts of the heads-up display that stand side by side: plates, the minimap, the chat's box and row, the
    // window buttons, the skill buttons, the joystick, the talk button and the key help. None holds another.
    private static readonly string[] Parts =
    [
        "UIMainHud/Top/Plate", "UIMainHud/Top/ExpPlate", "HudMiniMap/Rim", "UIMainHud/Chat/Log",
        "UIMainHud/Chat/Input", "UIMainHud/Chat/Send", "UIMainHud/Buttons/Bag", "UIMainHud/Buttons/Character",
        "UIMainHud/Buttons/Settings", "UIMainHud/Buttons/Tips", "UISkillHud/Skill1", "UISkillHud/Skill2",
        "UIControlHud/Swiper", "UIControlHud/Talk", "UIControlHud/ControlsBack",
    ];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    public async Task At_every_common_window_shape_the_hud_stays_on_screen_its_parts_apart_and_both_chat_lines_whole(
        int width, int height)
    {
        string parts = "PARTS = { " + string.Join(", ", Parts.Select(p => "\"" + p + "\"")) + " }\n";
        ClientRun run = await ClientRun.StartAsync(_folder, $"FOLDER = \"{_folder.Path}\"\n" + parts + Script,
            "--size", $"{width}x{height}");

        Assert.Equal(0, run.ExitCode);
        var boxes = Boxes(run.Output);
        Assert.Equal(Parts.Length, boxes.Count);
        foreach (var (part, b) in boxes)
        {
            Assert.True(b.Left >= -0.5f && b.Bottom >= -0.5f && b.Right <= width + 0.5f && b.Top <= height + 0.5f,
                $"{part} {b} leaves the {width}x{height} screen");
        }

        for (int i = 0; i < boxes.Count; i++)
        {
            for (int j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(boxes[i].Box.Meets(boxes[j].Box),
                    $"{boxes[i].Part} {boxes[i].Box} meets {boxes[j].Part} {boxes[j].Box}");
            }
        }

        var screen = Texture.Decode(File.ReadAllBytes(_folder["hud.png"]), "hud");
        var log = boxes.Single(b => b.Part == "UIMainHud/Chat/Log").Box;
        // The pixel rows and columns wholly inside the box; a line that its box cuts reaches the first or the last.
        var inside = new Box(MathF.Ceiling(log.Left), MathF.Ceiling(log.Bottom), MathF.Floor(log.Right) - 1,
            MathF.Floor(log.Top) - 1);
        var lines = LetterBands(screen, inside);
        Assert.True(lines.Count == 2, $"the chat's box {log} shows {lines.Count} bands of letters: " +
            string.Join(", ", lines.Select(l => $"{l.Bottom}-{l.Top}")));
        foreach (var (bottom, top) in lines)
        {
            Assert.True(bottom > inside.Bottom && top < inside.Top, $"a chat line ({bottom}-{top}) is cut by its box {log}");
        }
    }

    private static List<(string Part, Box Box)> Boxes(List<string> output)
    {
        List<(string, Box)> boxes = [];
        foreach (string line in output.Where(l => l.StartsWith("box\t", StringComparison.Ordinal)))
        {
            string[] cells = line.Split('\t');
            float At(int i) => float.Parse(cells[i], CultureInfo.InvariantCulture);
            boxes.Add((cells[1], new Box(At(2), At(3), At(4), At(5))));
        }

        return boxes;
    }

    /// <summary>
    /// The runs of screen rows in the box that hold bright pixels, bottom up: the box lets little of the world through
    /// its dark shade, so what is bright in it is its letters and emoji. A run of rows is one line of text; a gap of
    /// one or two rows (between a letter's dot and its stem) does not end it.
    /// </summary>
    private static List<(int Bottom, int Top)> LetterBands(Texture screen, Box box)
    {
        List<(int, int)> bands = [];
        int start = -1;
        int last = -1;
        for (int y = (int)box.Bottom; y <= (int)box.Top; y++)
        {
            int letters = 0;
            for (int x = (int)box.Left; x <= (int)box.Right; x++)
            {
                Color c = screen.GetPixel(x, y);
                if (c.R + c.G + c.B > 1.2f)
                {
                    letters++;
                }
            }

            if (letters < 2)
            {
                continue;
            }

            if (start >= 0 && y - last > 2)
            {
                bands.Add((start, last));
                start = -1;
            }

            start = start < 0 ? y : start;
            last = y;
        }

        if (start >= 0)
        {
            bands.Add((start, last));
        }

        return bands;
    }

    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public bool Meets(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;

        public override string ToString() => $"({Left}, {Bottom})-({Right}, {Top})";
    }
}
