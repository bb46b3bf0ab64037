/*
 * Tests the components that sit around labels: splitting a text into pages or list entries,
 * no-break spaces, slider captions and a small stacking scroll view. The splitters clone a
 * template label that is itself a child of their owner, and Shown reads back the active children
 * in order, so leftover or template widgets would appear in its result. Text components act when a
 * label's value is set or on an explicit call. The slider and scroll view tests depend on world
 * steps, which the scroll view needs two of to settle.
 */
namespace Vamtquist.Tests.ui.widgets.text;

public sealed class PagingTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The template's size is the page size, and Truncate turns its height into a limit on the
    /// lines a page can hold. At font size 20, a height of 60 takes only a few lines.
    /// </summary>
    private static SplitPage Pages(Vector2 pageSize)
    {
        var root = new SceneObject("Pages");
        root.AddComponent<UIRect>();
        var template = UIFactory.Label("Template", root.Transform, Vector2.Zero, pageSize, "", 20);
        template.VerticalOverflow = VerticalWrapMode.Truncate;
        var pages = root.AddComponent<SplitPage>();
        pages.TemplateText = template.SceneObject;
        return pages;
    }

    /// <summary>
    /// Skips inactive children, which is how surplus widgets are told from pages in use. An active
    /// template with its empty text would add an extra entry.
    /// </summary>
    private static List<string> Shown(Component owner)
    {
        var texts = new List<string>();
        for (int i = 0; i < owner.Transform.ChildCount; i++)
        {
            var child = owner.Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                texts.Add(child.GetComponent<Label>()!.Value);
            }
        }

        return texts;
    }

    [Fact]
    public void A_long_text_is_cut_into_pages_that_join_back_into_it_without_the_breaks_at_page_ends()
    {
        var pages = Pages(new Vector2(200, 60));
        string text = string.Join("\n", Enumerable.Range(1, 12).Select(i => $"line {i}"));

        pages.SetContent(text);
        var shown = Shown(pages);

        Assert.True(shown.Count > 2, $"{shown.Count} pages");
        Assert.All(shown, page => Assert.False(page.EndsWith('\n')));
        // Breaks at page ends are dropped, so they are removed from both sides here; what remains
        // compares the characters and their order.
        Assert.Equal(text.Replace("\n", ""), string.Concat(shown).Replace("\n", ""));
        Assert.StartsWith("line 1\n", shown[0] + "\n");
    }

    [Fact]
    public void A_shorter_text_reuses_the_widgets_and_leaves_the_extra_ones_hidden()
    {
        var pages = Pages(new Vector2(200, 60));
        pages.SetContent(string.Join("\n", Enumerable.Range(1, 12).Select(i => $"line {i}")));
        // Counted after the longer text, so an equal count later shows that the shorter one
        // neither added nor removed widgets.
        int made = pages.Transform.ChildCount;

        pages.SetContent("one page");

        Assert.Equal(["one page"], Shown(pages));
        Assert.Equal(made, pages.Transform.ChildCount);
    }

    [Fact]
    public void A_list_shows_numbers_as_text_and_trims_trailing_spaces_and_breaks()
    {
        var root = new SceneObject("List");
        root.AddComponent<UIRect>();
        var template = UIFactory.Label("Template", root.Transform, Vector2.Zero, new Vector2(200, 30), "");
        template.SceneObject.AddComponent<SizeFitter>();
        var list = root.AddComponent<SplitContent>();
        list.TemplateContent = template.SceneObject;

        list.SetContent(42, "hello  \r\n", 1.5);

        Assert.Equal(["42", "hello", "1.5"], Shown(list));
    }

    /// <summary>
    /// The space in "&lt;a href" separates the tag's name from its attribute and has to stay an
    /// ordinary one. The space in the link's visible text, "the shop", is replaced like those
    /// outside.
    /// </summary>
    [Fact]
    public void No_break_spaces_replace_spaces_outside_a_link_tag_only()
    {
        var label = UIFactory.Label("Text", new SceneObject("Root").AddComponent<UIRect>(), Vector2.Zero, new Vector2(300, 40), "");
        label.SceneObject.AddComponent<NonBreakingSpaceTextComponent>();

        label.Value = "go to <a href=shop>the shop</a> now";

        Assert.Equal("go\u00A0to\u00A0<a href=shop>the\u00A0shop</a>\u00A0now", label.Value);
    }

    [Fact]
    public void Asking_for_spaced_links_puts_a_space_around_each_link_and_a_long_unclosed_text_stays_cheap()
    {
        var label = UIFactory.Label("Text", new SceneObject("Root").AddComponent<UIRect>(), Vector2.Zero, new Vector2(300, 40), "");
        var spaces = label.SceneObject.AddComponent<NonBreakingSpaceTextComponent>();
        // Disabled so that the assignment leaves the text as written; the explicit call below
        // works all the same, and inserts ordinary spaces.
        spaces.Enabled = false;
        label.Value = "a<a href=x>one</a>b<a href=y>two</a>c";

        spaces.SetVetText();
        Assert.Equal("a <a href=x>one</a> b <a href=y>two</a> c", label.Value);

        // The label takes the bounded part of the long text; none of it is a whole link.
        label.Value = string.Concat(Enumerable.Repeat("<a href=x>", 20_000));
        spaces.SetVetText();
        Assert.Equal(Engine.Label.MaxTextLength, label.Value.Length);
    }

    [Fact]
    public void A_slider_shows_the_text_of_its_whole_value_and_leaves_it_past_the_list()
    {
        var root = new SceneObject("Slider");
        root.AddComponent<UIRect>();
        var slider = root.AddComponent<Slider>();
        slider.MaxValue = 10;
        var map = root.AddComponent<SliderToText>();
        map.sliderText = UIFactory.Label("Value", root.Transform, Vector2.Zero, new Vector2(10, 10), "start");
        map.valueToText.AddRange(["low", "mid", "high"]);
        // Stepped once before the slider moves; after that, changes reach the text without a
        // further step.
        _world.Step();

        // Three captions have indices 0 to 2, so 3 finds none and the old text stays. Then 2.7 is
        // cut to 2 and gives "high"; rounding it would give 3 and change nothing.
        slider.Value = 3;
        Assert.Equal("start", map.sliderText.Value);
        slider.Value = 2.7f;
        Assert.Equal("high", map.sliderText.Value);
    }

    [Fact]
    public void A_small_scroll_view_stacks_its_items_then_sizes_its_content_and_scrolls_to_the_bottom()
    {
        var view = UIFactory.ScrollView("Chat", new SceneObject("Root").AddComponent<UIRect>(), Vector2.Zero, new Vector2(200, 100), 0);
        var tiny = view.SceneObject.AddComponent<TinyScrollView>();
        var heights = new[] { 30f, 50f, 40f };
        var items = new List<UIRect>();
        foreach (float h in heights)
        {
            var item = UIFactory.Rect("Item", view.Content!, Vector2.Zero, new Vector2(200, h));
            item.SceneObject.AddComponent<TinyScrollView_Item>().root = tiny;
            items.Add(item);
        }

        // The hidden item takes no room: the third goes directly below the first, at -30 instead
        // of -80.
        items[1].SceneObject.SetActive(false);
        _world.Step();
        Assert.Equal([0f, -30f], [items[0].AnchoredPosition.Y, items[2].AnchoredPosition.Y]);
        // The first step only places the items. Content height, 30 + 40 = 70, and the scroll to
        // the bottom, normalised position 0, follow in the second, which also clears the flag.
        Assert.True(tiny.isDirty);
        _world.Step();

        Assert.False(tiny.isDirty);
        Assert.Equal(70, view.Content!.SizeDelta.Y);
        Assert.Equal(0, view.VerticalNormalizedPosition, 3);
    }
}
