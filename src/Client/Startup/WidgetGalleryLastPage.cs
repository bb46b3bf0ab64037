/*
 * Builds one more gallery page as three columns and links it to the page before it by a button on
 * each, whose handlers hide one page and show the other. Build makes everything once and leaves
 * the new page hidden. The list column hands back an action that the forward button runs on each
 * visit, so its contents are refilled while the other columns keep their state. The agreement and
 * list columns also host the HUD and press panels in their lower parts.
 */
namespace Vamtquist.Client.Startup;

/// <summary>
/// The gallery's last page: an agreement that unlocks at its end, a guide mask with a hole that lets one button
/// through, list items that slide in, fades, text lists, a fill layout and an object shown after a delay.
/// </summary>
internal static class WidgetGalleryLastPage
{
    private static readonly Color Column = new(1, 1, 1, 0.08f);

    public static void Build(Transform root, SceneObject previous)
    {
        var page = UIFactory.Panel("LastWidgets", root, Vector2.Zero, new Vector2(1180, 640), new Color(0.14f, 0.2f, 0.16f));
        var title = UIFactory.Label("Title", page.Transform, new Vector2(0, 290), new Vector2(700, 40),
            "Guides and lists · 引导与列表", fontSize: 28, alignment: TextAnchor.MiddleCenter);
        title.Color = Color.White;
        // Only the containers are made here. The returned action is kept for the forward button,
        // and the text list stays unfilled until it first runs.
        var list = BuildLists(page.Transform);
        var forth = UIFactory.Button("Last", previous.Transform, new Vector2(-460, 290), new Vector2(200, 40), "More ▶ 更多");
        forth.OnClick.AddListener(() =>
        {
            previous.SetActive(false);
            page.SceneObject.SetActive(true);
            // Runs after the page is active, so the slide and the text layout work on visible
            // objects.
            list();
        });
        var back = UIFactory.Button("Back", page.Transform, new Vector2(460, 290), new Vector2(200, 40), "◀ Back · 返回");
        back.OnClick.AddListener(() =>
        {
            page.SceneObject.SetActive(false);
            previous.SetActive(true);
        });
        BuildAgreement(page.Transform);
        BuildGuide(page.Transform);
        // Hidden last, so the columns are built under an active page. The previous page is left as
        // it was.
        page.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Returns the label so that callers can keep it as a status line and change its text later.
    /// The guide passes 340 because its column is only 360 wide.
    /// </summary>
    internal static Label Caption(Transform parent, Vector2 at, string text, float width = 360)
    {
        var label = UIFactory.Label("Caption", parent, at, new Vector2(width, 26), text, fontSize: 16);
        label.Color = Color.White;
        return label;
    }

    /// <summary>An agreement whose agree button shows only once the text was scrolled to its end.</summary>
    private static void BuildAgreement(Transform page)
    {
        var column = UIFactory.Panel("Agreement", page, new Vector2(-385, -25), new Vector2(380, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Agreement · 用户协议: scroll to the end · 滚到底");
        var view = UIFactory.ScrollView("Terms", column, new Vector2(0, 105), new Vector2(340, 250), 0);
        var text = UIFactory.Label("Text", view.Content!, Vector2.Zero, new Vector2(320, 10), "", fontSize: 16);
        text.Color = UIFactory.Ink;
        // Anchoring and pivoting at the top centre makes the text grow downwards from the top of
        // the content when its height is set below.
        text.Rect.AnchorMin = text.Rect.AnchorMax = text.Rect.Pivot = new Vector2(0.5f, 1);
        text.Value = string.Join("\n\n", Enumerable.Range(1, 14).Select(i => $"{i}. Terms of play, part {i} · 游戏条款第 {i} 条"));
        // The preferred height depends on the text and the 320 width, so both are set before it is
        // read. The content gets the same height, which makes the scrolling end where the text
        // ends.
        text.Rect.SizeDelta = new Vector2(320, text.PreferredHeight);
        view.Content!.SizeDelta = new Vector2(0, text.PreferredHeight);
        var bar = UIFactory.Scrollbar("Bar", view.Transform, new Vector2(178, 0), new Vector2(14, 250), SlideDirection.BottomToTop);
        view.VerticalScrollbar = bar;
        var agree = UIFactory.Button("Agree", column, new Vector2(0, -50), new Vector2(200, 44), "Agree · 同意");
        var next = UIFactory.Button("Next", column, new Vector2(0, -50), new Vector2(200, 44), "Read on · 继续阅读");
        // Agree and Next share the same place and size, so only one may show at a time. Agree
        // starts hidden and disabled, and the gate below does the swap.
        agree.Interactable = false;
        agree.SceneObject.SetActive(false);
        var status = Caption(column, new Vector2(0, -90), "");
        agree.OnClick.AddListener(() => status.Value = "Agreed · 已同意");
        // Zero is the bottom of the scroll range. The handler only moves the view and leaves
        // unlocking to the gate, which watches the bar.
        next.OnClick.AddListener(() => view.VerticalNormalizedPosition = 0);
        // The view is switched off while the gate is added, so the gate is first enabled with its
        // two buttons and scrollbar already set.
        view.SceneObject.SetActive(false);
        var gate = view.SceneObject.AddComponent<WhenScrollEnd>();
        gate.AgreeBtn = agree;
        gate.NextBtn = next;
        gate.Scrollbar = bar;
        view.SceneObject.SetActive(true);
        WidgetGalleryHudPanel.Build(column);
    }

    /// <summary>A darkening mask over a row of buttons, with a hole over one of them.</summary>
    private static void BuildGuide(Transform page)
    {
        var column = UIFactory.Panel("Guide", page, new Vector2(400, -25), new Vector2(360, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Guide hole · 引导遮罩: only the middle works", 340);
        var status = Caption(column, new Vector2(0, 230), "Pressed · 按下: -", 340);
        string[] names = ["Left · 左", "Middle · 中", "Right · 右"];
        Button? middle = null;
        for (int i = 0; i < names.Length; i++)
        {
            // A copy per pass gives each handler its own name. Reading names[i] inside the handler
            // would see i after the loop, which is 3 and out of range.
            string name = names[i];
            var button = UIFactory.Button(name, column, new Vector2(-110 + (i * 110), 170), new Vector2(100, 50), name);
            button.OnClick.AddListener(() => status.Value = $"Pressed · 按下: {name}");
            // The array has three entries, so this always assigns middle, and the null-forgiving
            // use below relies on that. Cutting the array to one name would break it.
            if (i == 1)
            {
                middle = button;
            }
        }

        // Created after the buttons so that it lies over them. Its 340 width covers the row, which
        // spans -160 to 160, so presses reach the mask first and the component below lets them
        // through to the middle button.
        var mask = UIFactory.Panel("Mask", column, new Vector2(0, 170), new Vector2(340, 90), new Color(0, 0, 0, 0.55f));
        var hole = mask.SceneObject.AddComponent<UIMaskClickPassthrough>();
        hole.SetPassObject(middle!.SceneObject);
        var comment = UIFactory.Label("Comment", column, new Vector2(0, 110), new Vector2(300, 26), "Press here · 点这里", fontSize: 16,
            alignment: TextAnchor.MiddleCenter);
        comment.Color = new Color(1, 0.9f, 0.4f);

        // The comment sorts above the mask and the press sparks, as a tutorial's comment would.
        comment.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
        comment.SceneObject.AddComponent<UIGuideHightlightComment>();

        Caption(column, new Vector2(0, 50), "Fade · 淡入淡出");
        var faded = UIFactory.Panel("Faded", column, new Vector2(-80, 5), new Vector2(120, 50), new Color(0.4f, 0.7f, 1f));
        var group = faded.SceneObject.AddComponent<UIGroup>();
        var fader = faded.SceneObject.AddComponent<UIFadeEffect>();
        bool shown = true;
        var fade = UIFactory.Button("Fade", column, new Vector2(80, 5), new Vector2(130, 44), "Fade · 淡化");
        fade.OnClick.AddListener(() =>
        {
            // Stops a running fade first, or two routines would write the same alpha. The new one
            // starts from the current value: pressed again at 0.4 on the way down, it rises from
            // 0.4 to 1. The flag flips at once, so it records the target, not the alpha reached.
            fader.StopAllRoutines();
            fader.StartRoutine(UIFadeEffect.FadeCanvas(group, group.Alpha, shown ? 0.1f : 1, 0.6f));
            shown = !shown;
        });

        Caption(column, new Vector2(0, -50), "Fill layout · 填充布局");
        var frame = UIFactory.Panel("Frame", column, new Vector2(-80, -150), new Vector2(150, 160), new Color(0, 0, 0, 0.3f));
        var fill = frame.SceneObject.AddComponent<FillChildLayout>();
        // Makes a child of the frame anchored at its top left corner, so positions are measured
        // from there.
        UIRect Part(string name, float height, Color colour)
        {
            var part = UIFactory.Panel(name, frame.Transform, Vector2.Zero, new Vector2(150, height), colour).Rect;
            part.AnchorMin = part.AnchorMax = part.Pivot = new Vector2(0, 1);
            return part;
        }

        Part("Head", 30, new Color(0.9f, 0.6f, 0.3f));
        // Head takes 30 of the frame's 160, leaving 130 beneath it, and Body's own 10 is only a
        // starting height. The layout is marked dirty after both children exist and the fill child
        // is chosen.
        fill.fillChild = Part("Body", 10, new Color(0.3f, 0.5f, 0.8f));
        fill.LayoutDirty();

        var late = UIFactory.Label("Late", column, new Vector2(80, -150), new Vector2(140, 60), "Shown a second later · 一秒后出现", fontSize: 15,
            alignment: TextAnchor.MiddleCenter);
        late.Color = Color.White;
        // The delay sits on its own small object, because on the label it would be disabled along
        // with the label it has to show. It is inactive until its target is set.
        var holder = UIFactory.Rect("Delay", column, new Vector2(80, -150), new Vector2(10, 10));
        holder.SceneObject.SetActive(false);
        var delay = holder.SceneObject.AddComponent<DelayActiveGO>();
        delay.GO = late.SceneObject;
        holder.SceneObject.SetActive(true);
    }

    /// <summary>A list whose items slide in one after another each time the page is shown, and a text list.</summary>
    private static Action BuildLists(Transform page)
    {
        var column = UIFactory.Panel("Lists", page, new Vector2(10, -25), new Vector2(380, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Items slide in · 列表依次滑入");
        var listRoot = UIFactory.Rect("Slide", column, new Vector2(0, 120), new Vector2(340, 250));
        var slide = listRoot.SceneObject.AddComponent<UIScrollViewTweenAnimation>();
        slide.dirType = UIScrollViewTweenAnimation.TweenDir.RightLeft;
        var items = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            // Items stand 50 apart from 100 down to -100, and with a height of 42 that leaves gaps
            // of 8 inside the 250 high root.
            var item = UIFactory.Panel($"Item {i}", listRoot, new Vector2(0, 100 - (i * 50)), new Vector2(320, 42), new Color(0.95f, 0.9f, 0.75f));
            var label = UIFactory.Label("Text", item.Transform, Vector2.Zero, new Vector2(300, 40), $"Reward {i + 1} · 奖励 {i + 1}", fontSize: 18);
            label.Color = UIFactory.Ink;
            items.Add(item.SceneObject);
        }

        Caption(column, new Vector2(0, -30), "Text list · 文字列表");
        var texts = UIFactory.Rect("Texts", column, new Vector2(0, -100), new Vector2(340, 100));
        var rows = texts.SceneObject.AddComponent<ColumnLayout>();
        // Rows take the column's width but are not stretched in height, so each keeps the height
        // its size fitter gives it.
        rows.ChildForceExpandHeight = false;
        rows.ControlChildWidth = true;
        var template = UIFactory.Label("Template", texts, Vector2.Zero, new Vector2(340, 24), "", fontSize: 16);
        template.Color = Color.White;
        template.HorizontalOverflow = HorizontalWrapMode.Wrap;
        template.SceneObject.AddComponent<SizeFitter>();
        var contents = texts.SceneObject.AddComponent<SplitContent>();
        contents.TemplateContent = template.SceneObject;
        WidgetGalleryPressPanel.Build(column);
        // Reuses the same five items on each call and passes them from top to bottom, the order in
        // which they were added.
        return () =>
        {
            items.ForEach(slide.OnSetElement);
            // The arguments mix strings with a number, and the last one ends in spaces and a line
            // break to show the trimming.
            contents.SetContent("A list of texts, each sized to itself · 每行自适应高度", 12345, "Trailing spaces are cut ·  末尾空格被去掉   \r\n");
        };
    }
}
