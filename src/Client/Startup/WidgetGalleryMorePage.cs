/*
 * Builds one hidden gallery page under the given root and links it into a chain: a forward button
 * goes onto the previous page, a back button onto this one, and the page is then handed to the
 * last page's builder. The section builders fill three columns side by side, but BuildPictures
 * adds to the column that BuildLooks made, so it has to run after it. The widgets are made once,
 * up front, and click and toggle listeners drive them from then on. Only the remote images wait:
 * their addresses are set each time the forward button opens the page.
 */
namespace Vamtquist.Client.Startup;

/// <summary>
/// The gallery's third page: curve animation along marker objects, tab looks, toggle images, greyed buttons, a chat
/// line whose links keep their clicks, centre messages and the convoy highlight.
/// </summary>
internal static class WidgetGalleryMorePage
{
    /// <summary>
    /// White at 8 % opacity, the shared backing of the three columns.
    /// </summary>
    private static readonly Color Column = new(1, 1, 1, 0.08f);

    public static SceneObject Build(Transform root, SceneObject previous)
    {
        var page = UIFactory.Panel("MoreWidgets", root, Vector2.Zero, new Vector2(1180, 640), new Color(0.2f, 0.17f, 0.22f));
        var title = UIFactory.Label("Title", page.Transform, new Vector2(0, 290), new Vector2(700, 40),
            "More game widgets · 更多游戏控件", fontSize: 28, alignment: TextAnchor.MiddleCenter);
        title.Color = Color.White;
        // Parented to the previous page, so it disappears together with that page when clicked.
        var forth = UIFactory.Button("More", previous.Transform, new Vector2(-460, 290), new Vector2(200, 40), "More ▶ 更多");
        // Declared before the listener because BuildPictures runs only further down. The lambda
        // captures the variable, not its value at this point, so a click sees the action assigned
        // later.
        Action? pictures = null;
        forth.OnClick.AddListener(() =>
        {
            previous.SetActive(false);
            page.SceneObject.SetActive(true);
            // Comes after the page is shown, and runs again on each opening, so both image
            // addresses are set anew every time.
            pictures?.Invoke();
        });
        var back = UIFactory.Button("Back", page.Transform, new Vector2(460, 290), new Vector2(200, 40), "◀ Back · 返回");
        back.OnClick.AddListener(() =>
        {
            page.SceneObject.SetActive(false);
            previous.SetActive(true);
        });
        BuildCurve(page.Transform);
        BuildLooks(page.Transform);
        pictures = BuildPictures(page.Transform);
        BuildMessages(page.Transform);
        WidgetGalleryLastPage.Build(root, page.SceneObject);
        // Hidden only once its sections are built. The forward button is what shows it first.
        page.SceneObject.SetActive(false);
        return page.SceneObject;
    }

    /// <summary>
    /// The default width of 360 fits the 380 wide columns; the messages column is 360 wide, so its
    /// callers pass 330.
    /// </summary>
    private static Label Caption(Transform parent, Vector2 at, string text, float width = 360)
    {
        var label = UIFactory.Label("Caption", parent, at, new Vector2(width, 26), text, fontSize: 16);
        label.Color = Color.White;
        return label;
    }

    /// <summary>
    /// The size serves as both width and height, which keeps the disc round; it is the diameter.
    /// </summary>
    private static Image Dot(Transform parent, string name, Vector2 at, Color colour, float size = 14)
    {
        var dot = UIFactory.Panel(name, parent, at, new Vector2(size, size), colour);
        dot.Sprite = UISprites.Disc;
        return dot;
    }

    /// <summary>Two curves from marker objects, a dot running along them in a loop.</summary>
    private static void BuildCurve(Transform page)
    {
        var column = UIFactory.Panel("Curves", page, new Vector2(-385, -25), new Vector2(380, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Curve animation · 曲线动画");
        // The first curve ends at (0, 150), where the second begins, so the runner passes from one
        // to the other without a gap. The path is not closed: the second ends at (150, -200), 300
        // units to the right of the first one's start.
        var first = Curve(column, "Rise", new Vector2(-150, -200), new Vector2(0, 150), new Vector2(-150, 150), new Vector2(0, -100));
        var second = Curve(column, "Fall", new Vector2(0, 150), new Vector2(150, -200), new Vector2(150, 150), new Vector2(0, 0));
        var runner = Dot(column, "Runner", Vector2.Zero, new Color(1, 0.4f, 0.3f), 22);
        var animation = column.SceneObject.AddComponent<CurvAnimation>();
        animation.target = runner.Transform;
        animation.loop = true;
        animation.nodeList.Add(new CurvAnimation.Node { controller = first, time = 2 });
        // Unlike the first node, this one sets a speed curve. Its middle key gives 0.2 at 0.5,
        // well behind a straight line, and the last key still reaches 1 at 1.
        animation.nodeList.Add(new CurvAnimation.Node
        {
            controller = second,
            time = 2,
            speedCurv = new Curve(new CurveKey(0, 0), new CurveKey(0.5f, 0.2f), new CurveKey(1, 1)),
        });
        animation.startOnActivate = true;
    }

    /// <summary>A curve whose ends and control points are visible markers named as the controller looks for them.</summary>
    private static BezierController Curve(Transform parent, string name, Vector2 start, Vector2 end, Vector2 control1, Vector2 control2)
    {
        var holder = UIFactory.Rect(name, parent, Vector2.Zero, new Vector2(10, 10));
        var from = Dot(holder, "StartPoint", start, Color.White);
        var to = Dot(holder, "EndPoint", end, Color.White);
        // The control markers are children of the end markers, so their positions are offsets from
        // them, while the parameters are all in the holder's space. For "Rise", control1 (-150,
        // 150) less start (-150, -200) gives (0, 350), and control2 (0, -100) less end (0, 150)
        // gives (0, -250).
        Dot(from.Transform, "ControlPoint1", control1 - start, new Color(0.5f, 0.8f, 1f, 0.6f), 10);
        Dot(to.Transform, "ControlPoint2", control2 - end, new Color(0.5f, 0.8f, 1f, 0.6f), 10);
        var controller = holder.SceneObject.AddComponent<BezierController>();
        // Nineteen dots at 0.05, 0.10 and so on up to 0.95; 0 and 1 are left out because the end
        // markers already stand there. The divisor must stay a float, since integer division would
        // give 0 for each dot.
        for (int i = 1; i < 20; i++)
        {
            // The zero position is only provisional: CurvePoint moves the dot onto the curve in
            // its late frame step.
            Dot(holder, "Trail", Vector2.Zero, new Color(1, 1, 1, 0.35f), 5).SceneObject.AddComponent<CurvePoint>().Place(controller, i / 20f);
        }

        return controller;
    }

    /// <summary>Tabs with selected and normal looks, toggle images and a button greyed while not interactable.</summary>
    private static void BuildLooks(Transform page)
    {
        var column = UIFactory.Panel("Looks", page, new Vector2(10, -25), new Vector2(380, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Tab looks · 页签外观");
        var tabs = new List<ButtonGroupTransition>();
        string[] names = ["Bag · 背包", "Skills · 技能", "Quests · 任务"];
        for (int i = 0; i < names.Length; i++)
        {
            // The tabs stand at x -120, 0 and 120; at 112 wide they leave gaps of 8. The text is
            // empty here because the label is filled in just below.
            var tab = UIFactory.Button($"Tab {i}", column, new Vector2(-120 + (i * 120), 215), new Vector2(112, 44), "");
            var bg = tab.SceneObject.GetComponent<Image>()!;
            var label = tab.SceneObject.GetComponentInChildren<Label>()!;
            label.Value = names[i];
            label.FontSize = 16;
            var looks = tab.SceneObject.AddComponent<ButtonGroupTransition>();
            looks.image.Add(new ButtonGroupTransition.ImageGroup
            {
                transition = ButtonGroupTransition.ImageTransition.ColorTint,
                image = bg,
                NormalColor = new Color(0.5f, 0.5f, 0.55f),
                SelectedColor = new Color(1, 0.8f, 0.35f),
            });
            looks.text.Add(new ButtonGroupTransition.TextGroup { text = label, FontNormalColor = Color.White, FontSelectedColor = UIFactory.Ink });
            tabs.Add(looks);
            // The variable looks is declared inside the loop, so each listener keeps its own tab.
            // The list is shared, and is complete by the time anyone can click.
            tab.OnClick.AddListener(() => Select(tabs, looks));
        }

        // Has to follow the loop, so that all the tabs get a starting look and exactly one is
        // selected.
        Select(tabs, tabs[0]);

        Caption(column, new Vector2(0, 150), "Toggle images · 开关图片");
        var toggle = UIFactory.Toggle("Lamp", column, new Vector2(-60, 110), "Lamp · 灯", 160);
        toggle.SceneObject.GetComponentInChildren<Label>()!.Color = Color.White;
        // Both dots sit on the same spot, so the lamp appears to change in place rather than move.
        var lit = Dot(toggle.Transform, "On", new Vector2(120, 0), new Color(1, 0.9f, 0.3f), 34);
        var dark = Dot(toggle.Transform, "Off", new Vector2(120, 0), new Color(0.25f, 0.25f, 0.3f), 34);
        var represent = toggle.SceneObject.AddComponent<ToggleRepresent>();
        represent.imgOn = lit;
        represent.imgOff = dark;
        // Switched on only after both images are assigned, so whatever reacts to the change finds
        // them set.
        toggle.IsOn = true;

        Caption(column, new Vector2(0, 45), "Greyed while disabled · 禁用变灰");
        var greyed = UIFactory.Button("Greyed", column, new Vector2(-80, 0), new Vector2(150, 44), "Buy · 购买");
        var text = greyed.SceneObject.GetComponentInChildren<Label>()!;
        text.Color = new Color(0.9f, 0.3f, 0.2f);
        text.SceneObject.AddComponent<OutlineEffect>().EffectColor = new Color(1, 1, 0.6f);
        // Added once the label has its red colour and outline, and before the button is first
        // disabled.
        greyed.SceneObject.AddComponent<OnButtonDisable>();
        var enable = UIFactory.Toggle("Enable", column, new Vector2(100, 0), "Usable · 可用", 150);
        enable.SceneObject.GetComponentInChildren<Label>()!.Color = Color.White;
        // The toggle and the button are both set to off by hand before the listener is attached,
        // so they agree from the start without relying on a change event. After that, the listener
        // copies the toggle's state to the button.
        enable.IsOn = false;
        greyed.Interactable = false;
        enable.OnValueChanged.AddListener(on => greyed.Interactable = on);

        Caption(column, new Vector2(0, -60), "Chat line · 聊天行 (links keep clicks)");
        var chatStatus = Caption(column, new Vector2(0, -90), "Nothing clicked yet · 尚未点击");
        // Shares its centre with the chat line and is larger, 340 by 70 against 320 by 40, so it
        // lies under the whole line. Its listener and the link handler write to the same status
        // caption, which therefore tells which of the two got the click.
        var below = UIFactory.Button("BehindChat", column, new Vector2(0, -150), new Vector2(340, 70), "");
        below.OnClick.AddListener(() => chatStatus.Value = "The button below got it · 下面的按钮收到了");
        var line = new SceneObject("ChatLine");
        var lineRect = line.AddComponent<UIRect>();
        lineRect.SetParent(column, keepWorldPose: false);
        lineRect.AnchoredPosition = new Vector2(0, -150);
        lineRect.SizeDelta = new Vector2(320, 40);
        // Kept inactive while the text and its link listener are added, so the line becomes active
        // with both in place.
        line.SetActive(false);
        var chat = line.AddComponent<EmojiText>();
        chat.FontSize = 20;
        chat.Color = UIFactory.Ink;
        line.AddComponent<ChatLinkListener>();
        line.SetActive(true);
        chat.Value = "Meet at <a href=town>the town gate</a> · 城门见";
        chat.onClickLink = target => chatStatus.Value = $"Link · 链接: {target}";
    }

    /// <summary>
    /// Two remote images from the stand-in server: a picture that arrives, and a missing one that keeps its frame.
    /// </summary>
    private static Action BuildPictures(Transform page)
    {
        // Finds the column by the name BuildLooks gave it. Renaming that panel, or calling this
        // earlier, leaves nothing to attach the images to.
        var column = page.Find("Looks")!;
        Caption(column, new Vector2(0, -205), "Remote images · 远程图片: found, missing");
        // The 64 by 48 frame leaves a border of 2 around the 60 by 44 picture inside it.
        var found = UIFactory.Panel("Found", column, new Vector2(-60, -248), new Vector2(64, 48), new Color(0.3f, 0.3f, 0.35f));
        var missing = UIFactory.Panel("Missing", column, new Vector2(60, -248), new Vector2(64, 48), new Color(0.3f, 0.3f, 0.35f));
        var shownFound = UIFactory.Rect("Picture", found.Transform, Vector2.Zero, new Vector2(60, 44)).SceneObject.AddComponent<RemoteImage>();
        var shownMissing = UIFactory.Rect("Picture", missing.Transform, Vector2.Zero, new Vector2(60, 44)).SceneObject.AddComponent<RemoteImage>();
        // The server address is read when the action runs, not when the page is built. The paths
        // are resolved as relative addresses, so a last segment of the base without a closing
        // slash would be replaced.
        return () =>
        {
            var server = new Uri(HyrnConfig.ServerBase);
            shownFound.SetUrl(new Uri(server, "announce/badge.png").AbsoluteUri);
            shownMissing.SetUrl(new Uri(server, "announce/missing.png").AbsoluteUri);
        };
    }

    /// <summary>
    /// Calls every tab, not just the two that change, so the outcome does not depend on which was
    /// selected before, and choosing the same tab twice is harmless. Tabs are compared by
    /// reference; one that is not in the list would leave all unselected.
    /// </summary>
    private static void Select(List<ButtonGroupTransition> tabs, ButtonGroupTransition chosen)
    {
        foreach (var tab in tabs)
        {
            if (ReferenceEquals(tab, chosen))
            {
                tab.OnSelected();
            }
            else
            {
                tab.OnUnSelected();
            }
        }
    }

    /// <summary>Centre messages that unfold below one already showing, and the convoy highlight.</summary>
    private static void BuildMessages(Transform page)
    {
        var column = UIFactory.Panel("Messages", page, new Vector2(400, -25), new Vector2(360, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Centre messages · 中央提示", 330);
        var stack = UIFactory.Rect("Stack", column, new Vector2(0, 110), new Vector2(320, 200));
        var rows = stack.SceneObject.AddComponent<ColumnLayout>();
        rows.Spacing = 6;
        rows.ChildForceExpandHeight = false;
        rows.ControlChildWidth = true;
        // A 1 high spacer that stays the stack's first child, so messages begin at index 1.
        // AddMessage relies on this when it removes the oldest.
        UIFactory.Rect("Head", stack, Vector2.Zero, new Vector2(320, 1));
        // Shared with the click listener. The two opening messages take 1 and 2, so the first
        // click adds number 3.
        int count = 0;
        var add = UIFactory.Button("AddMessage", column, new Vector2(0, 230), new Vector2(260, 40), "Add message · 添加提示");
        add.OnClick.AddListener(() => AddMessage(stack, ++count));
        AddMessage(stack, ++count);
        AddMessage(stack, ++count);

        Caption(column, new Vector2(0, -40), "Convoy highlight · 护送高亮", 330);
        var convoy = UIFactory.Rect("Convoy", column, new Vector2(0, -120), new Vector2(60, 60)).SceneObject.AddComponent<UIConvoyEffect>();
        convoy.lightChoose = Dot(convoy.Transform, "Light", Vector2.Zero, new Color(1, 1, 0.6f, 0.7f), 60).SceneObject;
        string[] levels = ["1 · 一级", "2 · 二级", "3 · 三级"];
        // The labels are added in ascending order, so level 1 is at index 0 of the list.
        foreach (string level in levels)
        {
            var shown = UIFactory.Label(level, convoy.Transform, new Vector2(0, -50), new Vector2(120, 30), level, fontSize: 20, alignment: TextAnchor.MiddleCenter);
            shown.Color = new Color(1, 0.85f, 0.3f);
            convoy.levelGO.Add(shown.SceneObject);
        }

        // Called when the light and all the labels are assigned, and before any cart is selected.
        convoy.Fade();
        var targets = new List<Transform>();
        for (int i = 0; i < 3; i++)
        {
            var target = UIFactory.Panel($"Cart {i}", column, new Vector2(-110 + (i * 110), -200), new Vector2(70, 40), new Color(0.6f, 0.45f, 0.3f));
            targets.Add(target.Transform);
            // A copy for each pass: the loop has a single i, which is 3 by the time a click comes,
            // so capturing it directly would give every cart level 4.
            int level = i + 1;
            var pick = target.SceneObject.AddComponent<Button>();
            pick.OnClick.AddListener(() => convoy.Select(target.Transform, level));
        }

        // Starts on the middle cart with the same level its own click would pass, since index 1
        // gives level 2.
        convoy.Select(targets[1], 2);
    }

    private static void AddMessage(UIRect stack, int number)
    {
        var message = UIFactory.Panel($"Message {number}", stack, Vector2.Zero, new Vector2(320, 40), new Color(0.15f, 0.15f, 0.2f, 0.9f));
        // Inactive until the text, height and animator are in place, so the animator does not
        // start on a half-built message.
        message.SceneObject.SetActive(false);
        var text = UIFactory.Label("Text", message.Transform, Vector2.Zero, new Vector2(300, 36), $"Message {number} · 提示 {number}", fontSize: 18,
            alignment: TextAnchor.MiddleCenter);
        text.Color = Color.White;
        message.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40;
        message.SceneObject.AddComponent<UICenterMsgAnimator>();
        message.SceneObject.SetActive(true);
        // The count includes the head, so at most four messages stay. With messages 1 to 4 there
        // are five children and nothing goes; the fifth makes six, and message 1, at index 1, is
        // destroyed.
        if (stack.ChildCount > 5)
        {
            stack.GetChild(1).SceneObject.Destroy();
        }
    }

    /// <summary>A trail dot kept on a point of a curve, so that the path shows.</summary>
    private sealed class CurvePoint : Component
    {
        /// <summary>
        /// Null until Place is called; the dot stays where it is until then.
        /// </summary>
        private BezierController? _curve;
        private float _at;

        /// <summary>
        /// Only stores the values; the dot moves at the next late frame.
        /// </summary>
        public void Place(BezierController curve, float at)
        {
            _curve = curve;
            _at = at;
        }

        /// <summary>
        /// Works the position out again on each call instead of keeping it, and leaves the dot
        /// alone when no curve is set or its controller has been destroyed.
        /// </summary>
        protected override void OnLateFrame()
        {
            if (_curve is { IsDestroyed: false } curve)
            {
                Transform.Position = curve.GetCurve().CaculateByTime(_at);
            }
        }
    }
}
