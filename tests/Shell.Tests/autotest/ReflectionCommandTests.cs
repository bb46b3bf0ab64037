namespace Vamtquist.Shell.Tests.AutoTest;

public sealed class ReflectionCommandTests : IDisposable
{
    private readonly AutoTestRig _rig = new();
    private readonly Slider _slider;

    public ReflectionCommandTests()
    {
        _slider = _rig.Add<Slider>("Slider", new Vector2(400, 300), new Vector2(200, 20));
        _slider.MaxValue = 10;
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    private static string SliderType => typeof(Slider).FullName!;

    [Fact]
    public void A_member_is_written_from_text_and_read_back_also_through_a_base_type_name()
    {
        Assert.Equal("success", _rig.Ask($"setValueOnComponent;/Canvas/Slider;{SliderType};Value;2.5"));

        Assert.Equal(2.5f, _slider.Value);
        Assert.Equal("2.5", _rig.Ask($"getValueOnComponent;/Canvas/Slider;{SliderType};Value"));
        Assert.Equal("True", _rig.Ask($"getValueOnComponent;/Canvas/Slider;{typeof(Selectable).FullName};Interactable"));
        Assert.Contains("Can't find " + typeof(Button).FullName,
            _rig.Ask($"getValueOnComponent;/Canvas/Slider;{typeof(Button).FullName};Name"), StringComparison.Ordinal);
        Assert.Contains("unAccess field IsDestroyed",
            _rig.Ask($"setValueOnComponent;/Canvas/Slider;{SliderType};IsDestroyed;true"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{\"parameters\":[\"7\"],\"types\":[\"System.Single\"]}", "7")]
    [InlineData("{\"parameters\":[\"8\",\"extra\"],\"types\":[\"System.Single\",\"System.String\"]}", "8")]
    public void A_component_method_is_called_with_the_values_it_takes(string parameters, string value)
    {
        string reply = _rig.Ask($"callComponentMethod;{AutoTestRig.J(_slider.SceneObject)};{SliderType};SetValueWithoutNotify;{parameters}");

        Assert.Equal("method return void", reply);
        Assert.Equal(value, _rig.Ask($"getValueOnComponent;/Canvas/Slider;{SliderType};Value"));
    }

    [Theory]
    [InlineData("{\"id\":\"999999\"}", "{\"parameters\":[],\"types\":[]}", "error:notFound")]
    [InlineData(null, "{\"parameters\":[\"1\"],\"types\":[\"System.Single\",\"System.Single\"]}", "parameters and types Length not equals")]
    public void Bad_calls_fail_with_their_reason(string? j, string parameters, string reason)
    {
        j ??= AutoTestRig.J(_slider.SceneObject);

        string reply = _rig.Ask($"callComponentMethod;{j};{SliderType};SetValueWithoutNotify;{parameters}");

        Assert.Contains(reason, reply, StringComparison.Ordinal);
    }

    [Fact]
    public void Static_methods_are_listed_and_called_by_type_name()
    {
        Assert.Contains("\"methodName\":\"NameToLayer\"", _rig.Ask("getStaticMethod;" + typeof(Layers).FullName), StringComparison.Ordinal);
        Assert.Equal("[]", _rig.Ask("getStaticMethod;" + typeof(Nothing).FullName));
        Assert.Contains("Can't find No.Such", _rig.Ask("getStaticMethod;No.Such"), StringComparison.Ordinal);
        Assert.Equal("0", _rig.Ask("callStaticMethod;" + typeof(Layers).FullName
            + ";NameToLayer;{\"parameters\":[\"Default\"],\"types\":[\"System.String\"]}"));
    }

    [Fact]
    public void Methods_and_constructors_are_listed_as_records_with_null_for_no_parameters()
    {
        string methods = _rig.Ask($"getComponentMethods;{AutoTestRig.J(_slider.SceneObject)};{SliderType}");

        Assert.Contains("{\"methodName\":\"SetValueWithoutNotify\",\"returnType\":\"Void\",\"parameterTypes\":[\"System.Single\"]}",
            methods, StringComparison.Ordinal);
        Assert.Equal("null", _rig.Ask($"getComponentMethods;{{\"id\":\"-1\"}};{SliderType}"));
        Assert.Equal("[{\"parameterTypes\":null}]", _rig.Ask("getConstructor;" + typeof(Nothing).FullName));
    }

    /// <summary>A type without public static methods.</summary>
    public sealed class Nothing
    {
        public int Count { get; set; }
    }
}
