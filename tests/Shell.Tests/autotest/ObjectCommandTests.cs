using System.Text.Json;
using Vamtquist.AutoTest;

namespace Vamtquist.Shell.Tests.AutoTest;

public sealed class ObjectCommandTests : IDisposable
{
    private readonly AutoTestRig _rig = new();
    private readonly Slider _slider;
    private readonly Image _panel;

    public ObjectCommandTests()
    {
        _panel = _rig.Add<Image>("Panel", new Vector2(400, 300), new Vector2(400, 200));
        _slider = _rig.Add<Slider>("Slider", new Vector2(0, 0), new Vector2(200, 20), _panel.Transform);
        _slider.SceneObject.AddComponent<Image>();
        _slider.MaxValue = 10;
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Find_object_by_a_doubled_slash_path_answers_the_single_slash_path_and_the_screen_centre()
    {
        string reply = _rig.Ask("findObject;//Canvas//Panel//Slider;path");

        Assert.Equal("{\"name\":\"/Canvas/Panel/Slider\",\"id\":\"" + _slider.SceneObject.InstanceId
            + "\",\"x\":\"400\",\"y\":\"300\"}", reply);
    }

    [Fact]
    public void Inactive_objects_and_component_ids_do_not_exist()
    {
        _slider.SceneObject.SetActive(false);

        Assert.Contains("error:notFound", _rig.Ask("findObject;/Canvas/Panel/Slider;path"), StringComparison.Ordinal);
        Assert.Equal("0", _rig.Ask("objectExist;/Canvas/Panel/Slider;path"));
        Assert.Equal("0", _rig.Ask("objectExist;" + _panel.InstanceId + ";id"));
        Assert.Equal("1", _rig.Ask("objectExist;" + _panel.SceneObject.InstanceId + ";id"));
        Assert.Equal("[]", _rig.Ask("findChild;/Canvas/Panel"));
    }

    [Theory]
    [InlineData("findObjectByLevel;//Canvas//Panel//Missing")]
    [InlineData("findObjectByLevel;//Canvas//Panel//No/Such")]
    public void A_level_step_that_matches_no_child_is_not_found(string request)
    {
        Assert.Contains("error:notFound", _rig.Ask(request), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("findObjectByLevel", "findObjectByLevel;//Canvas//Missing")]
    [InlineData("findObjectInRangeWhereNameContains", "findObjectInRangeWhereNameContains;Sl;/Canvas/Missing")]
    public void A_missing_first_argument_is_a_malformed_request_and_a_missing_object_a_handled_failure(
        string bare, string request)
    {
        Assert.StartsWith(Error.ExceptionMessage + " System.IndexOutOfRangeException", _rig.Ask(bare), StringComparison.Ordinal);
        Assert.DoesNotContain(Error.ExceptionMessage, _rig.Ask(request), StringComparison.Ordinal);
    }

    [Fact]
    public void A_relative_find_with_a_missing_step_is_not_found_rather_than_the_object_it_stopped_at()
    {
        string canvas = AutoTestRig.J(_rig.Canvas.SceneObject);

        Assert.Contains("\"name\":\"/Canvas/Panel/Slider\"", _rig.Ask("objectFind;" + canvas + ";name;/Panel/Slider"),
            StringComparison.Ordinal);
        Assert.Contains("error:notFound", _rig.Ask("objectFind;" + canvas + ";name;/Panel/Nothing/Panel"),
            StringComparison.Ordinal);
        Assert.Contains("Index Out Of Range", _rig.Ask("objectFind;" + canvas + ";index;1"), StringComparison.Ordinal);
    }

    [Fact]
    public void Names_with_quotes_and_control_characters_stay_valid_json_in_every_reply()
    {
        string odd = "Say \"hi\"\\\n\u00e9";
        var item = _rig.Add<Label>(odd, new Vector2(0, 0), new Vector2(10, 10), _panel.Transform);
        item.Value = "tab\there";

        foreach (string request in new[] { "getHierarchy", "findAllObject;Say", "findChild;/Canvas/Panel", "findAllText" })
        {
            string reply = _rig.Ask(request);
            using var parsed = JsonDocument.Parse(reply);
            Assert.Contains(odd, Names(parsed.RootElement));
        }

        Assert.Contains("\\u00E9", _rig.Ask("getHierarchy"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_inspector_needs_a_scene_dump_first_and_then_lists_components_and_members()
    {
        string id = _slider.SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains("error:notFound", _rig.Ask("getInspector;" + id), StringComparison.Ordinal);

        _rig.Ask("getHierarchy");
        using var inspector = JsonDocument.Parse(_rig.Ask("getInspector;" + id));

        var components = inspector.RootElement.GetProperty("components");
        var slider = components.EnumerateArray().First(c => c.GetProperty("type").GetString() == typeof(Slider).FullName);
        Assert.Contains(slider.GetProperty("properties").EnumerateArray(),
            p => p.GetProperty("name").GetString() == "MaxValue" && p.GetProperty("value").GetString() == "10");
    }

    private static List<string> Names(JsonElement element)
    {
        var names = new List<string>();
        Collect(element, names);
        return names;
    }

    private static void Collect(JsonElement element, List<string> into)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in element.EnumerateObject())
            {
                if (member.Name is "name" && member.Value.ValueKind == JsonValueKind.String)
                {
                    string text = member.Value.GetString()!;
                    into.Add(text[(text.LastIndexOf('/') + 1)..]);
                    into.Add(text);
                }

                Collect(member.Value, into);
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
            {
                Collect(item, into);
            }
        }
    }
}
