/*
 * Checks that a fault in the sources stops the build and is reported with its file and place. The
 * constructor writes a small valid source tree, and each case then overwrites or adds one faulty
 * file, so that fault is the only one. xUnit makes a new instance for every case, which keeps the
 * cases from seeing each other's files. The last test goes through the program's entry point to
 * check the exit code and the printed form of the error.
 */
using Vamtquist.ContentBuilder.Building;

namespace Vamtquist.ContentBuilder.Tests;

public sealed class BuildErrorTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public BuildErrorTests()
    {
        _content.Write("archives/ui.archive.json", """{"assets": [{"files": "ui/*.png"}, {"files": "ui/*.template"}]}""");
        _content.Write("ui/stripes.png", ContentFixture.TwoStripePng());
        _content.Write("ui/panel.template", Panel("assets/game/ui/stripes.png"));
    }

    public void Dispose() => _content.Dispose();

    private static string Panel(string sprite) =>
        $$"""{"components": [{"type": "PanelIcon", "sprite": "{{sprite}}"}]}""";

    /// <summary>
    /// The first two rows differ in kind: one sprite reference names no asset, the other names the
    /// panel itself, which exists but is no sprite. The main.archive.json row clashes by name,
    /// since archive ui/main needs a folder where archive ui has its file. In the last shader row
    /// the line is counted from the top of the file, not from the start of the FRAGMENT section.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults() => new()
    {
        // file to write, its text ("" for a cut PNG), the file the error names, the place it names
        { "ui/panel.template", Panel("assets/game/ui/none.png"), "panel.template", "$.components[0].sprite" },
        { "ui/panel.template", Panel("assets/game/ui/panel.template"), "panel.template", "$.components[0].sprite" },
        { "ui/panel.template", """{"components": [{"type": "Nope"}]}""", "panel.template", "line 1, $.components[0]" },
        { "ui/panel.template", """{"components": [{"type": "PanelIcon", "size": "big"}]}""", "panel.template", "size" },
        { "ui/panel.template", "{\n\"Image\": [}", "panel.template", "line 2" },
        { "ui/stripes.png", "", "stripes.png", "" },
        { "ui/stripes.png", "not an image", "stripes.png", "" },
        { "archives/ui.archive.json", """{"assets": [], "asets": []}""", "ui.archive.json", "asets" },
        { "archives/ui.archive.json", """{"assets": [{"files": "ui/*.png", "as": "sprites"}]}""", "ui.archive.json", "assets[0]" },
        { "archives/ui.archive.json", """{"assets": [{"files": "nothing/*"}]}""", "ui.archive.json", "assets[0]" },
        { "archives/ui.archive.json", """{"name": "../up", "assets": []}""", "ui.archive.json", "name" },
        { "archives/ui/main.archive.json", """{"assets": []}""", "main.archive.json", "name" },
        { "ui/a.shader", "@shader A\n#ifdef VERTEX\nvoid main() {}\n#endif\n", "a.shader", "" },
        { "ui/a.shader", "void main() {}", "a.shader", "line 1" },
        { "ui/a.shader", "@shader A\n#ifdef VERTEX\nvoid main() {}\n#endif\n#ifdef FRAGMENT\nvoid main() { f(; }\n#endif", "a.shader", "line 6" },
        { "ui/dot.image.json", """{"width": 8, "height": 8, "color": "purple-ish"}""", "dot.image.json", "color" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_sources_fails_the_build_naming_file_and_place(
        string file, string text, string namedFile, string place)
    {
        // The archive from the constructor takes only PNG files and templates, so without this
        // second description no archive would include the faulty shader.
        if (file.EndsWith(".shader", StringComparison.Ordinal))
        {
            _content.Write("archives/shaders.archive.json", """{"assets": [{"files": "ui/*.shader"}]}""");
        }

        if (text.Length == 0)
        {
            // Forty bytes keep the PNG signature (8) and the whole header chunk (25) but end
            // inside the next chunk, so the file looks like a PNG until its pixels are needed.
            _content.Write(file, ContentFixture.TwoStripePng()[..40]);
        }
        else
        {
            _content.Write(file, text);
        }

        ContentBuild build = _content.Build();

        // Single also checks that one fault is not reported several times over.
        BuildError error = Assert.Single(build.Errors);
        Assert.EndsWith(namedFile, error.File);
        Assert.Contains(place, error.Place);
        // The manifest archive must not appear after a failed build.
        Assert.False(File.Exists(_content.Built("Bundles/Android/Android")));
    }

    [Fact]
    public void The_command_exits_with_1_and_prints_file_and_place()
    {
        _content.Write("ui/panel.template", Panel("assets/game/missing"));
        var errors = new StringWriter();
        TextWriter standardError = Console.Error;
        // Console.Error is shared by the whole process, so it is put back in the finally block
        // even when an assertion fails.
        Console.SetError(errors);
        try
        {
            // The outer brackets make the string array a single argument of the entry point.
            // Passed bare, it would be taken as the argument list itself, with two strings for one
            // parameter.
            int exit = (int)typeof(ContentBuild).Assembly.EntryPoint!.Invoke(
                null, [new[] { _content.Source, _content.Output }])!;
            Assert.Equal(1, exit);
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.Contains("panel.template(line 1, $.components[0].sprite): error: ", errors.ToString());
    }
}
