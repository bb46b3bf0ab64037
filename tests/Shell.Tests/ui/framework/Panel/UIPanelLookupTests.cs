/*
 * Checks how a panel turns keys into objects and widgets, and what it logs when it cannot. "Main"
 * stands for the panel's own object, and other keys are paths below it or names registered by
 * hand. Successful lookups are cached in one dictionary per kind, which the tests read directly.
 * PanelLines gives the exact log text, so the wording of each message is part of what is checked.
 */
namespace Vamtquist.Tests.ui.framework.Panel;

public sealed class UIPanelLookupTests : IDisposable
{
    private readonly PanelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Main_is_the_panel_object_and_a_miss_is_searched_again_until_the_child_exists()
    {
        UIPanel p = _f.Panel;
        Assert.Same(_f.Root, p.GetObject("Main"));
        Assert.True(p.IsObjectExist("Main"));

        // Passing false silences the miss, so the log stays empty until the next lookup of the
        // same key.
        Assert.Null(p.GetObject("A/B", false));
        Assert.Empty(_f.PanelLines);
        Assert.Null(p.GetObject("A/B"));
        Assert.Equal(["[UIPanel] FindChild Error ! A/B not in Win !!"], _f.PanelLines);
        Assert.False(p.IsObjectExist("A/B"));

        SceneObject made = _f.Make("A/B");
        // An inactive child must be found as well, and the two earlier misses must not have been
        // remembered.
        made.SetActive(false);
        Assert.Same(made, p.GetObject("A/B"));
        Assert.True(p.m_ObjectList.ContainsKey("A/B"));
        // "Main" is answered without being stored in the object list.
        Assert.False(p.m_ObjectList.ContainsKey("Main"));
    }

    [Fact]
    public void A_registered_object_destroyed_elsewhere_reads_as_absent_but_its_key_stays()
    {
        UIPanel p = _f.Panel;
        SceneObject made = _f.Make("Icon");
        Assert.Same(made, p.GetObject("Icon"));
        made.DestroyImmediate();

        // The entry is still there but its object is destroyed, so the lookup gives null without
        // searching again or logging a miss.
        Assert.Null(p.GetObject("Icon"));
        Assert.True(p.IsObjectExist("Icon"));
        Assert.Empty(_f.PanelLines);

        var other = new SceneObject("Other");
        p.AddObjectInDict("Icon", other);
        // AddObjectInDict leaves an existing key as it is, even with a destroyed object behind it.
        // AddObject replaces the entry and logs that it did.
        Assert.Null(p.GetObject("Icon"));
        p.AddObject("Icon", other);
        Assert.Same(other, p.GetObject("Icon"));
        Assert.Equal(["[UIPanel] AddObject Icon already exist in Win replace it !!"], _f.PanelLines);
    }

    /// <summary>
    /// "main" cases ask the panel object itself, "missing" cases use a key with no object, and
    /// "wrong" cases find an object without the widget. A null line means silence: FindAnimator
    /// reports a missing object but not a missing Animator, whereas GetAnimator reports that too. A
    /// missing toggle is reported by the general FindChild message.
    /// </summary>
    [Theory]
    [InlineData("text-main", "[UIPanel] FindText Error ! Win is not Text !!")]
    [InlineData("text-missing", "[UIPanel] FindText Error ! Nope not in Win !!")]
    [InlineData("text-wrong", "[UIPanel] FindText Error ! Plain not Text in Win !!")]
    [InlineData("button-wrong", "[UIPanel] FindButton Error ! Plain not Button in Win !!")]
    [InlineData("input-main", "[UIPanel] FindInputField Error ! Win is not InputField !!")]
    [InlineData("animator-wrong", "[UIPanel] FindAnimator Error ! Plain not Animator in Win !!")]
    [InlineData("find-animator-wrong", null)]
    [InlineData("find-animator-missing", "[UIPanel] FindAnimator Error ! Nope not in Win !!")]
    [InlineData("toggle-main", "[UIPanel] FindToggle Error ! Win is not Toggle !!")]
    [InlineData("toggle-missing", "[UIPanel] FindChild Error ! Nope not in Win !!")]
    [InlineData("slider-wrong", "[UIPanel] Find Slider Error ! Plain not Slider !!")]
    public void Lookups_that_miss_say_why_in_their_own_words(string lookup, string? line)
    {
        UIPanel p = _f.Panel;
        _f.Make("Plain");
        object? found = lookup switch
        {
            "text-main" => p.GetText("Main"),
            "text-missing" => p.GetText("Nope"),
            "text-wrong" => p.GetText("Plain"),
            "button-wrong" => p.GetButton("Plain"),
            "input-main" => p.GetInput("Main"),
            "animator-wrong" => p.GetAnimator("Plain"),
            "find-animator-wrong" => p.FindAnimator("Plain"),
            "find-animator-missing" => p.FindAnimator("Nope"),
            "toggle-main" => p.GetToggle("Main"),
            "toggle-missing" => p.GetToggle("Nope"),
            _ => p.GetSlider("Plain"),
        };

        Assert.Null(found);
        // The whole list is compared, so a miss that logged twice would fail as well.
        Assert.Equal(line is null ? [] : [line], _f.PanelLines);
    }

    [Fact]
    public void Typed_lookups_cache_what_they_find_and_a_derived_label_counts_as_a_label()
    {
        UIPanel p = _f.Panel;
        var label = _f.Add<Label>("Title");
        var fancy = _f.Add<FancyLabel>("Fancy");

        Assert.Same(label, p.GetText("Title"));
        Assert.Same(fancy, p.GetText("Fancy"));
        Assert.Same(fancy, p.m_TextList["Fancy"]);
        // A typed lookup fills just its own dictionary; finding the label does not register the
        // object.
        Assert.False(p.m_ObjectList.ContainsKey("Title"));

        _f.Add<Label>("Main2");
        // Main2 is a direct child of the window, but "Main" is not accepted as the first part of a
        // longer path.
        Assert.Null(p.GetText("Main/Main2"));
    }

    [Fact]
    public void A_key_registered_under_Main_is_found_by_the_registry_but_not_by_cached_lookups()
    {
        UIPanel p = _f.Panel;
        var marker = new SceneObject("Marker");
        marker.AddComponent<UIRect>();
        marker.AddComponent<Label>();
        // The marker is never parented to the window, so the registry is the one way to reach it.
        // GetText misses it although it has a Label.
        p.AddObject("Main/Marker", marker);

        Assert.Same(marker, p.GetObject("Main/Marker"));
        Assert.Null(p.GetText("Main/Marker"));
    }

    /// <summary>
    /// Adds nothing to Label; it exists to show that the lookup accepts subclasses.
    /// </summary>
    private sealed class FancyLabel : Label
    {
    }
}
