/*
 * Builds the gallery's page of game widgets, hidden at first, with a button on each of two pages
 * to switch between them. Build fills four columns through BuildHud, BuildTexts, BuildMotion and
 * BuildPresses. Content that should start afresh is registered on the Shown event, which the first
 * page's button raises after making the page active. Several components are set up on an inactive
 * object that is then turned on, so that they wake with their fields filled in; keep that order
 * when changing them.
 */
namespace Vamtquist.Client.Startup;

/// <summary>
/// The gallery's second page: the game's own widgets (count-downs, sliding HUD frames, sprite frames, light layouts,
/// pages, tweens, guide rings, lines, press pass-through, double presses and self-sizing fields), each running.
/// </summary>
internal static class WidgetGalleryGamePage
{
    /// <summary>
    /// The faint white backing that the page's four columns share.
    /// </summary>
    private static readonly Color Column = new(1, 1, 1, 0.08f);

    /// <summary>What fills the page each time it is shown: pages and rolling numbers start over then.</summary>
    private static event Action? Shown;

    /// <summary>Builds the page hidden next to the first one, with a button on each to switch between them.</summary>
    public static SceneObject Build(Transform root, SceneObject firstPage)
    {
        var page = UIFactory.Panel("GameWidgets", root, Vector2.Zero, new Vector2(1180, 640), new Color(0.16f, 0.2f, 0.2f));
        var title = UIFactory.Label("Title", page.Transform, new Vector2(0, 290), new Vector2(700, 40),
            "Game widgets · 游戏控件", fontSize: 28, alignment: TextAnchor.MiddleCenter);
        title.Color = Color.White;
        // Shown is raised after the page has become active, so its handlers work on live objects.
        // The button back to the first page raises nothing.
        Switch(firstPage.Transform, "Game widgets ▶ 游戏控件", () =>
        {
            Show(page.SceneObject, firstPage);
            Shown?.Invoke();
        });
        Switch(page.Transform, "◀ Toolkit · 工具包", () => Show(firstPage, page.SceneObject));
        // The four columns are centred at x = -440, -150, 140 and 430. At 280 wide they leave gaps
        // of 10 and stay inside the 1180-wide page.
        BuildHud(page.Transform);
        BuildTexts(page.Transform);
        BuildMotion(page.Transform);
        BuildPresses(page.Transform);
        WidgetGalleryMorePage.Build(root, page.SceneObject);
        // Hidden only now. While the page was being built it was active, so the pieces below that
        // are turned off and on again really do wake up during the build.
        page.SceneObject.SetActive(false);
        return page.SceneObject;
    }

    private static void Show(SceneObject shown, SceneObject hidden)
    {
        // Hides before it shows, so the two pages are not active together at any point.
        hidden.SetActive(false);
        shown.SetActive(true);
    }

    private static void Switch(Transform page, string text, Action onClick)
    {
        // The position is the same on each page, so the button to go back appears right where the
        // pointer already is.
        var button = UIFactory.Button("Switch", page, new Vector2(460, 290), new Vector2(230, 40), text);
        button.OnClick.AddListener(onClick);
    }

    private static Label Caption(Transform parent, Vector2 at, string text, float width = 270)
    {
        var label = UIFactory.Label("Caption", parent, at, new Vector2(width, 26), text, fontSize: 16);
        label.Color = Color.White;
        return label;
    }

    /// <summary>Skill and state count-downs, a sliding frame and sprite frames.</summary>
    private static void BuildHud(Transform page)
    {
        var column = UIFactory.Panel("Hud", page, new Vector2(-440, -25), new Vector2(280, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Skill cooldown · 技能冷却");
        var skill = UIFactory.Button("Skill", column, new Vector2(-70, 195), new Vector2(90, 90), "");
        var mask = UIFactory.Panel("Mask", skill.Transform, Vector2.Zero, new Vector2(90, 90), new Color(0, 0, 0, 0.6f));
        mask.Sprite = UISprites.Box;
        // The fill method only has an effect on an image of the Filled type, so both are set.
        mask.Type = ImageType.Filled;
        mask.FillMethod = FillMethod.Radial360;
        var cd = UIFactory.Label("CD", skill.Transform, Vector2.Zero, new Vector2(90, 90), "", fontSize: 34, alignment: TextAnchor.MiddleCenter);
        cd.Color = Color.White;
        var countDown = skill.SceneObject.AddComponent<UISkillCountDown>();
        // The component works on the parts handed to it here, so they have to be assigned before
        // the first Run.
        countDown._CD = cd;
        countDown._Mask = mask;
        countDown._Button = skill;
        skill.OnClick.AddListener(() => countDown.Run(false, 0, 0, 6, 6));
        // Starts one count-down straight away, and a press starts another with the same arguments.
        countDown.Run(false, 0, 0, 6, 6);

        var stateBox = UIFactory.Panel("State", column, new Vector2(60, 195), new Vector2(90, 90), new Color(0.3f, 0.6f, 0.35f));
        var stateMask = UIFactory.Panel("Mask", stateBox.Transform, Vector2.Zero, new Vector2(90, 90), new Color(0, 0, 0, 0.5f));
        stateMask.Type = ImageType.Filled;
        stateMask.FillMethod = FillMethod.Vertical;
        var stateText = UIFactory.Label("CD", stateBox.Transform, Vector2.Zero, new Vector2(90, 90), "", fontSize: 24, alignment: TextAnchor.MiddleCenter);
        stateText.Color = Color.White;
        var state = stateBox.SceneObject.AddComponent<UIStateCountDown>();
        state._CD = stateText;
        state._Mask = stateMask;
        state.Run(9.5f, 10);

        Caption(column, new Vector2(0, 125), "Sliding frame · 滑动隐藏");
        var bay = UIFactory.Panel("Bay", column, new Vector2(0, 70), new Vector2(250, 70), new Color(0, 0, 0, 0.3f));
        // The mask cuts the frame off at the bay's edges, so it seems to slide out of sight rather
        // than across the column.
        bay.SceneObject.AddComponent<RectMask>();
        var frame = UIFactory.Panel("Frame", bay.Transform, new Vector2(-40, 0), new Vector2(160, 60), new Color(0.95f, 0.7f, 0.3f));
        var hideButton = UIFactory.Button("Hide", bay.Transform, new Vector2(85, 0), new Vector2(70, 50), "Hide 隐藏");
        hideButton.SceneObject.GetComponentInChildren<Label>()!.FontSize = 14;
        // Lies exactly on the Hide button. It starts inactive below, so just one of the two can be
        // seen and pressed at first.
        var showButton = UIFactory.Button("Show", bay.Transform, new Vector2(85, 0), new Vector2(70, 50), "Show 显示");
        hideButton.SceneObject.AddComponent<UIButtonSound>();
        var hide = bay.SceneObject.AddComponent<UIDynamicHide>();
        // The frame is the part that moves. The two buttons are passed as objects so that the
        // component can swap them.
        hide.rootFrame = frame.Rect;
        hide.m_dir = UIDynamicHide.DIR.LEFT;
        hide.m_btnHide = hideButton.SceneObject;
        hide.m_btnShow = showButton.SceneObject;
        showButton.SceneObject.SetActive(false);
        hideButton.OnClick.AddListener(hide.HideObject);
        showButton.OnClick.AddListener(hide.ShowObject);

        Caption(column, new Vector2(0, 5), "Sprite frames · 序列帧");
        var frames = UIFactory.Panel("Frames", column, new Vector2(-70, -60), new Vector2(64, 64), Color.White);
        var animation = frames.SceneObject.AddComponent<UIAnimation>();
        animation._Interval = 0.15f;
        // The sprites are produced one at a time as this loop asks for them, and are added in
        // order from the lowest bar to the full one.
        foreach (var sprite in FrameSprites())
        {
            animation.AddSprite(sprite);
        }

        var spinner = UIFactory.Panel("Spinner", column, new Vector2(70, -60), new Vector2(50, 50), new Color(0.5f, 0.8f, 1f));
        spinner.SceneObject.AddComponent<AutoRotation>().EulerAngleSpeed = new Vector3(0, 0, 90);

        Caption(column, new Vector2(0, -125), "Series · 五行: fire 火");
        var series = UIFactory.Rect("Series", column, new Vector2(0, -165), new Vector2(250, 40)).SceneObject.AddComponent<UISeriesSetting>();
        string[] names = ["金", "木", "水", "火", "土"];
        for (int i = 0; i < names.Length; i++)
        {
            // Placed at x = -100, -50, 0, 50 and 100. The green part rises by 0.1 per label, from
            // 0.5 to 0.9, so neighbours can be told apart.
            var item = UIFactory.Label(names[i], series.Transform, new Vector2(-100 + (i * 50), 0), new Vector2(40, 40), names[i], fontSize: 28,
                alignment: TextAnchor.MiddleCenter);
            item.Color = new Color(1, 0.5f + (i * 0.1f), 0.3f);
            series.seriesList.Add(item.SceneObject);
        }

        // Called once the list is complete, because the choice is made among the objects in it.
        // The caption above names the same element and has to be changed with it.
        series.SetSeries(NpcSeriesType.emSERIES_FIRE);

        Caption(column, new Vector2(0, -210), "Guide ring · 引导光圈");
        var guide = UIFactory.Rect("Guide", column, new Vector2(0, -250), new Vector2(60, 60));
        // Inactive until the images, speed and colours are set, so the effect doesn't start with
        // empty fields.
        guide.SceneObject.SetActive(false);
        var ring = UIFactory.Panel("Ring", guide, Vector2.Zero, new Vector2(50, 50), new Color(1, 1, 0.4f));
        ring.Sprite = UISprites.Disc;
        // Added after the ring and smaller than it (30 against 50), so it is drawn on top with the
        // ring showing around it.
        var circle = UIFactory.Panel("Circle", guide, Vector2.Zero, new Vector2(30, 30), Color.White);
        circle.Sprite = UISprites.Disc;
        var effect = guide.SceneObject.AddComponent<UIGuideMaskEffect>();
        effect.frontImg = ring;
        effect.circleImg = circle;
        effect.m_fScaleSpeed = 1.5f;
        effect.initMaskColor = new Color(0.2f, 0.2f, 0.2f, 1);
        effect.targetMaskColor = new Color(0.9f, 0.3f, 0.3f, 1);
        guide.SceneObject.SetActive(true);
    }

    /// <summary>Light layouts, paged text, a small chat view and no-break spaces.</summary>
    private static void BuildTexts(Transform page)
    {
        var column = UIFactory.Panel("Texts", page, new Vector2(-150, -25), new Vector2(280, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Light layout · 轻量布局");
        var stack = UIFactory.Rect("Stack", column, new Vector2(-125, 240), new Vector2(0, 0));
        stack.AnchorMin = stack.AnchorMax = stack.Pivot = new Vector2(0, 1);
        // This is the position that counts: it replaces the one given at creation, once the
        // anchors and pivot have moved to the top left corner.
        stack.AnchoredPosition = new Vector2(10, -40);
        stack.SceneObject.AddComponent<Image>().Color = new Color(0.2f, 0.3f, 0.5f, 0.8f);
        var layout = stack.SceneObject.AddComponent<LinearLayout>();
        layout.orientation = LinearLayout.Orientation.Vertical;
        layout.spacing = 4;
        layout.paddingLeft = layout.paddingRight = layout.paddingTop = layout.paddingBottom = 6;
        string[] lines = ["Sized to its text · 随文字变化", "A longer line that wraps at the maximum width · 超出最大宽度会换行", "Short · 短"];
        foreach (string line in lines)
        {
            var text = UIFactory.Label("Line", stack, Vector2.Zero, new Vector2(10, 10), line, fontSize: 16);
            text.Color = Color.White;
            text.Rect.AnchorMin = text.Rect.AnchorMax = text.Rect.Pivot = new Vector2(0, 1);
            // Caps the line at 240, after which it wraps. With a padding of 6 on both sides and an
            // offset of 10, the stack ends at 262 of the column's 280.
            text.SceneObject.AddComponent<TextLayout>().maxWidth = 240;
        }

        Caption(column, new Vector2(0, 70), "Pages · 分页文字");
        var pagesView = UIFactory.ScrollView("Pages", column, new Vector2(0, 5), new Vector2(260, 100), 0);
        var pagesColumn = pagesView.Content!.SceneObject.AddComponent<ColumnLayout>();
        // The column layout keeps the pages' own heights, and the size fitter then makes the
        // content as tall as all of them together, which is what lets the view scroll.
        pagesColumn.ChildForceExpandHeight = false;
        pagesView.Content.SceneObject.AddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
        var template = UIFactory.Label("Page", pagesView.Content, Vector2.Zero, new Vector2(240, 60), "", fontSize: 14);
        template.Color = UIFactory.Ink;
        // Text beyond the 60-high box is cut instead of spilling over into the next page.
        template.VerticalOverflow = VerticalWrapMode.Truncate;
        var pages = pagesView.Content.SceneObject.AddComponent<SplitPage>();
        // SplitPage takes its look from this label, so font, colour and size are decided here.
        pages.TemplateText = template.SceneObject;
        string log = string.Join("\n", Enumerable.Range(1, 9).Select(i => $"Log line {i} · 日志第 {i} 行"));
        // The text is joined once, but handed over again on each showing, so the pages start over
        // then.
        Shown += () => pages.SetContent(log);

        Caption(column, new Vector2(0, -65), "Chat view · 聊天列表");
        var chat = UIFactory.ScrollView("Chat", column, new Vector2(0, -135), new Vector2(260, 110), 0);
        var tiny = chat.SceneObject.AddComponent<TinyScrollView>();
        chat.SceneObject.AddComponent<UIAutoContent>();
        string[] said = ["Hello · 你好", "Anyone for the dungeon? · 下副本吗？", "On my way · 马上到", "The newest line shows · 最新一行可见"];
        void Say(string line)
        {
            // The size here is 240 by 28; the top left anchors set next let the item be placed
            // downward from the content's corner.
            var item = UIFactory.Label("Said", chat.Content!, Vector2.Zero, new Vector2(240, 28), line, fontSize: 15);
            item.Color = UIFactory.Ink;
            item.Rect.AnchorMin = item.Rect.AnchorMax = item.Rect.Pivot = new Vector2(0, 1);
            // The new object is active by default. Turning it off first lets the item component
            // receive its root before it wakes.
            item.SceneObject.SetActive(false);
            item.SceneObject.AddComponent<TinyScrollView_Item>().root = tiny;
            item.SceneObject.SetActive(true);
        }

        // The opening lines are added directly, without a message to the event bus; only lines
        // added by the button send one.
        foreach (string line in said)
        {
            Say(line);
        }

        // A new line tells the UI event bus that the chat changed; the view's follower then keeps it at the bottom.
        chat.SceneObject.AddComponent<UIForceRefresh>().ChatScrollRect = chat;
        int spoken = 0;
        var say = UIFactory.Button("Say", column, new Vector2(95, -65), new Vector2(70, 24), "Say · 说");
        say.SceneObject.GetComponentInChildren<Label>()!.FontSize = 14;
        say.OnClick.AddListener(() =>
        {
            // The first number raises the counter and the second reads the result, so both
            // languages show the same line number.
            string line = $"Line {++spoken} · 第 {spoken} 句";
            // The line is added before the message goes out, so listeners find it already in the
            // chat.
            Say(line);
            EventManager.Instance.SendMessage(say, UIForceRefresh.UpdateChatContentId, new UpdateChatContent { Msg = line });
        });

        var spaced = Caption(column, new Vector2(0, -205), "", 260);
        spaced.SceneObject.AddComponent<NonBreakingSpaceTextComponent>();
        spaced.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The text is assigned last, with the component and the wrapping already in place; the
        // caption itself was created empty.
        spaced.Value = "words kept together · 不换行空格";
        var slider = UIFactory.Slider("Level", column, new Vector2(0, -262), 200);
        // Staying below 3 keeps the value's whole part at 2 or less, the last index of the three
        // texts added below.
        slider.MaxValue = 2.99f;
        var valueText = Caption(column, new Vector2(0, -237), "Level · 等级: low 低");
        var map = slider.SceneObject.AddComponent<SliderToText>();
        map.sliderText = valueText;
        map.valueToText.AddRange(["Level · 等级: low 低", "Level · 等级: mid 中", "Level · 等级: high 高"]);

        // The map listens from its start, a frame after the page first shows; until then the page tells it itself.
        Shown += () =>
        {
            // 1.5 has the whole part 1, the middle text. On later showings the slider may report
            // the change as well; the direct call then only repeats the same value.
            slider.Value = 1.5f;
            map.OnValueChanged(slider.Value);
        };
    }

    /// <summary>Fills, rolling numbers, grid reveals, shakes, sequences and a mesh line.</summary>
    private static void BuildMotion(Transform page)
    {
        var column = UIFactory.Panel("Motion", page, new Vector2(140, -25), new Vector2(280, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Fill and marker · 进度与指针");
        var ring = UIFactory.Rect("Ring", column, new Vector2(-70, 195), new Vector2(90, 90));
        // The ring stays off until both the progress and the marker that reads from it are
        // connected, so they start together.
        ring.SceneObject.SetActive(false);
        var fill = UIFactory.Panel("Fill", ring, Vector2.Zero, new Vector2(90, 90), new Color(0.3f, 0.9f, 0.5f));
        fill.Sprite = UISprites.Disc;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        var progress = ring.SceneObject.AddComponent<UIProgressTweenAnimation>();
        progress.image = fill;
        progress.delay = 0.5f;
        progress.duration = 4;
        progress.endValue = 1;
        var marker = UIFactory.Rect("Marker", ring, Vector2.Zero, new Vector2(6, 90));
        // Centred 25 above the middle and 40 high, the hand reaches from 5 to 45, the disc's rim.
        // Turning its parent about the centre sweeps it round like a clock hand.
        UIFactory.Panel("Hand", marker, new Vector2(0, 25), new Vector2(6, 40), Color.White);
        marker.SceneObject.AddComponent<UIRotateByValue>().source = progress;
        ring.SceneObject.SetActive(true);

        var number = UIFactory.Label("Number", column, new Vector2(60, 195), new Vector2(130, 40), "0", fontSize: 28, alignment: TextAnchor.MiddleCenter);
        number.Color = new Color(1, 0.85f, 0.3f);
        var roll = number.SceneObject.AddComponent<UITweenRollNumber>();
        roll.textValue = number;
        roll.animationTime = 3;
        // Each showing rolls from 0 again, so the animation can be seen more than once.
        Shown += () => roll.Play(0, 12345, null);

        Caption(column, new Vector2(0, 125), "Grid reveal · 依次出现");
        var grid = UIFactory.Rect("Grid", column, new Vector2(0, 75), new Vector2(260, 60));
        var reveal = grid.SceneObject.AddComponent<UIItemGridTweenAnimation>();
        reveal.animInterval = 0.3f;
        // The number given here, the loop's limit and the calls to OnSetElement have to match: six
        // places, six cells.
        reveal.InitArray(6);
        for (int i = 0; i < 6; i++)
        {
            // Cells of 36 placed 42 apart run from x = -105 to 105. The blend stops at 5/6, so the
            // last one is still slightly tinted.
            var cell = UIFactory.Panel($"Cell {i}", grid, new Vector2(-105 + (i * 42), 0), new Vector2(36, 36), Color.Lerp(UIFactory.Accent, Color.White, i / 6f));
            reveal.OnSetElement(cell.SceneObject);
        }

        Caption(column, new Vector2(0, 20), "Shake and sequence · 震动与序列");
        var shaken = UIFactory.Button("Shake", column, new Vector2(-70, -25), new Vector2(110, 40), "Shake 震动");
        var shake = shaken.SceneObject.AddComponent<UIShakeEffect>();
        shake.target = shaken.SceneObject;
        shake.strength = 6;
        shake.vibrato = 12;
        shaken.OnClick.AddListener(shake.Shake);
        var moved = UIFactory.Panel("Moved", column, new Vector2(60, -25), new Vector2(40, 40), new Color(0.9f, 0.4f, 0.8f));
        var sequence = moved.SceneObject.AddComponent<UISequenceAnimation>();
        // Bound to its target before any step is added, as the steps below are made by this
        // component.
        sequence.Init(moved.Rect, isDelete: false, isRecover: true, isSetNotActive: false);
        // The panel starts at (60, -25), so this target moves it 40 to the right and leaves its
        // height alone.
        sequence.Append(sequence.DOLocalMove(100, -25, 1.2f, 0.5f));
        // Joined, not appended, so the scaling runs alongside the move; the interval after it
        // comes once that pair is done.
        sequence.Join(sequence.DOScale(1.5f, 1.5f, 1.2f));
        sequence.AppendInterval(0.5f);

        Caption(column, new Vector2(0, -75), "Mesh line · 连线");
        var from = UIFactory.Panel("From", column, new Vector2(-90, -110), new Vector2(16, 16), Color.White);
        from.Sprite = UISprites.Disc;
        var to = UIFactory.Panel("To", column, new Vector2(80, -170), new Vector2(16, 16), Color.White);
        to.Sprite = UISprites.Disc;
        // The line takes its width from its anchors in a holder 6 wide; the component sets only its length.
        var holder = UIFactory.Rect("LineHolder", column, new Vector2(-90, -110), new Vector2(6, 10));
        var line = UIFactory.Panel("Line", holder, Vector2.Zero, new Vector2(0, 1), new Color(1, 0.8f, 0.3f));
        line.Rect.AnchorMin = new Vector2(0, 0.5f);
        line.Rect.AnchorMax = new Vector2(1, 0.5f);
        // With the pivot on the top edge, the line grows from one end. That end lies on the "From"
        // disc, because the holder has the same position.
        line.Rect.Pivot = new Vector2(0.5f, 1);
        var mesh = column.SceneObject.AddComponent<UIMeshLine>();
        mesh.arrow = line;
        mesh.pa = from.Rect;
        mesh.pb = to.Rect;
        // The discs were made before the line and would lie under it. Moving both to the end of
        // the child list draws them over its ends.
        from.Transform.SetAsLastSibling();
        to.Transform.SetAsLastSibling();
        // Moves the end point back and forth without end (-1 loops), so the line has to follow a
        // target that changes both its length and its angle.
        Tweens.AnchorMove(to.Rect, new Vector2(-20, -185), 2).SetLoops(-1, LoopType.Yoyo);

        Caption(column, new Vector2(0, -215), "Video · 视频");
        var play = UIFactory.Button("PlayVideo", column, new Vector2(0, -250), new Vector2(200, 40), "Play film · 播放影片");
        play.OnClick.AddListener(() =>
        {
            // Each press makes a new object for the film, at the root and not under the page. The
            // address is set before playing starts.
            var overlay = new SceneObject("Film");
            overlay.AddComponent<UIRect>();
            var video = overlay.AddComponent<UIGamePcVideo>();
            video.url = "LOGO.mp4";
            video.play();
        });
    }

    /// <summary>Pass-through overlays, double presses, press listeners and a self-sizing field.</summary>
    private static void BuildPresses(Transform page)
    {
        var column = UIFactory.Panel("Presses", page, new Vector2(430, -25), new Vector2(280, 570), Column).Transform;
        Caption(column, new Vector2(0, 260), "Overlay passes presses · 穿透点击");
        var status = Caption(column, new Vector2(0, 230), "Clicks · 点击: 0 / overlay 0");
        var below = UIFactory.Button("Below", column, new Vector2(0, 185), new Vector2(200, 50), "Below it · 下层按钮");
        // Both counters are captured by the handlers below and live as long as those do; they
        // aren't reset when the page is shown again.
        int clicks = 0;
        int seen = 0;
        // Only this handler writes the caption. A press on the overlay outside the button raises
        // its count, but the new number appears only at the button's next click.
        below.OnClick.AddListener(() => status.Value = $"Clicks · 点击: {++clicks} / overlay {seen}");
        // Made after the button in the same place and larger than it (240 by 70 against 200 by
        // 50), so it lies on top and meets the press first.
        var overlay = UIFactory.Panel("Overlay", column, new Vector2(0, 185), new Vector2(240, 70), new Color(1, 1, 1, 0.12f));
        var pass = overlay.SceneObject.AddComponent<PointerPassEvent>();
        // Counts at press-down, which comes before the click, so a first press that gets through
        // shows 1 for both.
        overlay.SceneObject.AddComponent<UIEventListener>().PointerDown = (_, _) => seen++;
        _ = pass;

        Caption(column, new Vector2(0, 125), "Double press · 双击");
        var doubleStatus = Caption(column, new Vector2(0, 100), "single 0 · double 0");
        var twice = UIFactory.Button("Twice", column, new Vector2(0, 60), new Vector2(200, 50), "Press twice · 按两下");
        int singles = 0;
        twice.OnClick.AddListener(() => doubleStatus.Value = $"single {++singles} · double -");
        twice.SceneObject.AddComponent<UIDoubleClick>();
        var scaled = UIFactory.Button("Pressed", column, new Vector2(0, 0), new Vector2(200, 44), "Hold me · 按住缩小");
        scaled.SceneObject.AddComponent<UIAnimScaleDown>();

        Caption(column, new Vector2(0, -55), "Growing field · 自适应输入框");
        var input = UIFactory.InputBox("Grow", column, new Vector2(0, -110), new Vector2(240, 60), "Type a long line · 输入长文字");
        // Off while the font size and minimum sizes are set, so the component has them when it
        // wakes.
        input.SceneObject.SetActive(false);
        var fit = input.SceneObject.AddComponent<UIResizeInputField>();
        fit.fontSize = 16;
        // The minimum equals the size the box was created with, 240 by 60, so a short text leaves
        // it as it was.
        fit.minInputBoxWidth = 240;
        fit.minInputBoxHeight = 60;
        input.SceneObject.SetActive(true);
        // Set after the component has become active, so the opening text is already fitted by it.
        input.Text = "This field grows with its text · 输入框随文字变高，多行也可以";

        Caption(column, new Vector2(0, -185), "Best fit · 自动字号");
        var fitted = UIFactory.Label("Fitted", column, new Vector2(0, -225), new Vector2(240, 40), "", fontSize: 30);
        fitted.Color = Color.White;
        fitted.SceneObject.SetActive(false);
        // The upper limit equals the label's own font size, so fitting can only make the text
        // smaller.
        fitted.SceneObject.AddComponent<UITextBestFit>().MaxSize = 30;
        fitted.SceneObject.SetActive(true);
        fitted.Value = "A long label shrinks to fit its box · 文字缩小以适应框";
    }

    /// <summary>Four frames of a bar that grows, drawn here so the page needs no content.</summary>
    private static IEnumerable<Sprite> FrameSprites()
    {
        for (int frame = 0; frame < 4; frame++)
        {
            // Each frame gets a texture of its own, named by its number, because the sprites are
            // all in use at once.
            var texture = new Texture(16, 16) { Name = $"GalleryFrame{frame}" };
            // The bytes are written in place and not assigned back, so this relies on Pixels
            // giving the texture's own buffer.
            var pixels = texture.Pixels;
            for (int y = 0; y < 16; y++)
            {
                for (int x = 0; x < 16; x++)
                {
                    // The bar grows by 4 rows a frame: frame 0 lights rows 0 to 3, and frame 3
                    // lights all 16.
                    bool lit = y < 4 * (frame + 1);
                    // Rows follow one another with four bytes per pixel. For x = 2, y = 1 that is
                    // (16 + 2) * 4 = 72.
                    int at = ((y * 16) + x) * 4;
                    pixels[at] = (byte)(lit ? 255 : 40);
                    // Climbs from 120 to 240 over the four frames, which still fits in a byte. A
                    // fifth frame would give 280 and wrap round in the cast.
                    pixels[at + 1] = (byte)(lit ? 120 + (frame * 40) : 40);
                    pixels[at + 2] = (byte)(lit ? 60 : 40);
                    pixels[at + 3] = 255;
                }
            }

            // Called after all the pixels are written and before the sprite is handed out, so the
            // sprite shows the finished frame.
            texture.Apply();
            yield return Sprite.Create(texture, new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 25);
        }
    }
}
