/*
 * Checks how faulty template and asset JSON is reported. Template.FromJson throws a
 * ContentException whose errors carry file, line, JSON path and message, whereas
 * ContentChecker.Check returns its errors as a list and asks a callback whether a referenced asset
 * exists. The tests feed small broken documents to both and compare the places reported.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class ContentErrorTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Lines count from 1: in the "sped" case two line breaks come before the field, which gives 3.
    /// Paths are compared by their start, so a reported path may go deeper. The last case has an
    /// empty message, which every text contains, so it checks only file, path and line.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [{ "type": "Nowhere" }] }""", "$.components[0].type", 1, "Unknown component type")]
    [InlineData("{\n  \"components\": [\n    { \"type\": \"Walker\", \"sped\": 2 }\n  ]\n}", "$.components[0].sped", 3,
        "no field \"sped\"")]
    [InlineData(
        "{\n\"components\": [{ \"type\": \"Walker\",\n \"partner\": \"Missing\" }] }",
        "$.components[0].partner", 3, "No object \"Missing\"")]
    [InlineData(
        """{ "components": [{ "type": "Walker", "picture": "pictures/none" }] }""",
        "$.components[0].picture", 1, "No PictureAsset at \"pictures/none\"")]
    [InlineData(
        """{ "components": [{ "type": "Walker", "mood": "Happy" }] }""",
        "$.components[0].mood", 1, "is no Mood")]
    [InlineData(
        """{ "components": [{ "type": "Walker", "speed": "fast" }] }""",
        "$.components[0].speed", 1, "Expected a number")]
    [InlineData("{\n\"name\": \"a\",\n\"colour\": 1 }", "$.colour", 3, "Unknown key \"colour\"")]
    [InlineData("{\n\"name\": \"a\",\n\"children\": [ { ] }", "$.children[0]", 3, "")]
    public void A_faulty_template_names_the_file_the_path_and_the_line(
        string json, string path, int line, string message)
    {
        var exception = Assert.Throws<ContentException>(() => Template.FromJson(json, "ui/panel.template", Options()));

        var error = exception.Errors[0];
        Assert.Equal("ui/panel.template", error.File);
        Assert.Equal(line, error.Line);
        Assert.StartsWith(path, error.JsonPath);
        Assert.Contains(message, error.Message);
        Assert.Contains("ui/panel.template:" + line, exception.Message);
    }

    [Fact]
    public void A_faulty_template_leaves_nothing_behind_in_the_scenes()
    {
        // The fault sits in a child, so the outer object is already being read when it is met. The
        // world starts empty, so after a step a root count of 0 means that no half-built object
        // stayed.
        Assert.Throws<ContentException>(() =>
            Template.FromJson("""{ "children": [{ "components": [{ "type": "Nowhere" }] }] }""", "x.template"));
        _world.Step();
        Assert.Equal(0, Scenes.Active.RootCount);
    }

    [Fact]
    public void Checking_reports_every_fault_with_its_place_and_tests_references_without_loading()
    {
        string json = """
            {
              "components": [
                { "type": "Walker", "picture": "pictures/known", "partner": "Nobody" },
                { "type": "Unheard" }
              ]
            }
            """;

        // Only "pictures/known" exists for this callback, so the picture passes and the two faults
        // left are the partner and the unknown type.
        var errors = ContentChecker.Check(json, "npc.template", (path, _) => path == "pictures/known");

        Assert.Equal(2, errors.Count);
        Assert.Equal((3, "$.components[0].partner"), (errors[1].Line, errors[1].JsonPath));
        Assert.Equal((4, "$.components[1].type"), (errors[0].Line, errors[0].JsonPath));
        Assert.Empty(ContentChecker.Check("""{ "type": "Stats", "level": 2 }""", "a.asset", (_, _) => false));
        Assert.Single(ContentChecker.Check("""{ "type": "Stats", "levl": 2 }""", "a.asset", (_, _) => false));
    }

    [Fact]
    public void A_number_that_does_not_fit_or_is_not_whole_is_a_fault()
    {
        // 3000000000 is above 2147483647, the largest signed 32-bit integer, and 1.5 is not whole.
        // Two errors show that checking goes on after the first.
        var errors = ContentChecker.Check(
            """{ "components": [{ "type": "Marker", "value": 3000000000 }, { "type": "Marker", "value": 1.5 }] }""",
            "m.template", (_, _) => false);

        Assert.Equal(2, errors.Count);
    }

    /// <summary>
    /// 1e400 is beyond even a double, whereas 1e39 fits a double but not a float, whose limit is
    /// about 3.4e38. Other rows have the wrong JSON kind in a place, very deep nesting, no text at
    /// all, or text cut off inside a string.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [{ "type": "Walker", "speed": 1e400 }] }""")]
    [InlineData("""{ "components": [{ "type": "Marker", "value": -1e400 }] }""")]
    [InlineData("""{ "components": { "type": "Marker" } }""")]
    [InlineData("""{ "children": [3] }""")]
    [InlineData("""{ "components": [{ "type": "Walker", "loot": [{ "item": 3 }] }] }""")]
    [InlineData("""{ "components": [{ "type": "Walker", "offset": "up" }] }""")]
    [InlineData("""{ "position": [1, 1e39] }""")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    [InlineData("")]
    [InlineData("{ \"name\": \"cut")]
    public void Damaged_content_fails_with_a_content_error_and_never_with_anything_else(string json)
    {
        // Assert.Throws accepts only this exact type, so a parser or conversion exception that
        // slipped through would fail the test.
        var exception = Assert.Throws<ContentException>(() => Template.FromJson(json, "bad.template", Options()));
        Assert.NotEmpty(exception.Errors);
    }

    /// <summary>
    /// Resolves every asset to null, so any asset reference in a template counts as missing.
    /// </summary>
    private static ContentReadOptions Options() => new() { ResolveAsset = (_, _) => null };
}
