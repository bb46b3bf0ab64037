/*
 * Builds a gallery page of rich text, text and image effects, an announcement board and a web
 * page, with buttons that swap it for the page named "Gallery". Build makes the page's canvas,
 * fills three columns through BuildChat, BuildBoard and BuildEffects, then puts its buttons on a
 * separate canvas that Show leaves alone, so they remain when the page is hidden. Work that needs
 * start-up to be complete runs as routines that poll GameClient._InitFlag once a frame. The
 * "Gallery" object must exist before Build runs, because it is looked up once and that result is
 * kept.
 */
using System.Collections;
using Bramt.UI.v02;
using Bramt.UI.v02.Bulletin.Demo;

namespace Vamtquist.Client.Startup;

/// <summary>
/// The gallery's second page, labelled in English and Chinese: chat lines with emoji and links, text effects, the
/// announcement board fed by the server, item quality frames, an animated image effect, sprite sheets and a web
/// page. A button in the corner shows and hides it.
/// </summary>
internal static class TextWidgetGallery
{
    /// <summary>
    /// One EmojiText is built per entry, and BuildChat spaces them by index. A fourth entry would
    /// land at y = 190 - 3 * 80 = -50, right on the status caption, so adding lines means moving
    /// what lies below.
    /// </summary>
    private static readonly string[] Chat =
    [
        "<color=#9fd3ff>[World]</color> Ayla: hi #1#2 see <color=#7fc8ff><a href=item:1001>[Iron Sword]</a></color> 你好#3",
        "<color=#ffd27f>[Team] 小明:</color> gold #5 <color=#7fc8ff><a href=map:town>去城镇</a></color> #v7u2ic5e now #8",
        "<color=#b8f5a0>[Guild]</color> Bo: a message that wraps with <color=#7fc8ff><a href=guild:7>the guild hall link</a></color> #12",
    ];

    /// <summary>
    /// The same name opens, finds and closes the window and drives the web page's fading, so all
    /// four uses have to agree.
    /// </summary>
    private const string DemoWindow = "UIBulletinDemo";

    /// <summary>Builds the page; "text" shows it first, "board" also opens the board's demo window.</summary>
    public static void Build(string? startPage)
    {
        // The match is exact and case-sensitive: null or another word builds the page hidden and
        // leaves the first page in view.
        bool shown = startPage is "text" or "board";
        // The offsets from WidgetGallery.Order (60) stack the layers: page at 70, corner buttons
        // at 71, sparks at 80 and press effects at 90. All stay under 100, where the login window
        // sits.
        var page = Canvas("TextGallery", WidgetGallery.Order + 10);
        var window = UIFactory.Panel("Window", page.Transform, Vector2.Zero, new Vector2(1180, 640), new Color(0.13f, 0.12f, 0.18f));
        var title = UIFactory.Label("Title", window.Transform, new Vector2(0, 290), new Vector2(1100, 40),
            "Rich text and effects · 富文本与特效", fontSize: 28, alignment: TextAnchor.MiddleCenter);
        var gradient = title.SceneObject.AddComponent<UIMultiGradient>();
        gradient.SetGradientColor(new Color(1, 0.9f, 0.5f, 1), new Color(1, 0.5f, 0.2f, 1));
        title.SceneObject.AddComponent<FontOutline>().EffectColor = new Color(0, 0, 0, 0.8f);
        BuildChat(window.Transform);
        BuildBoard(window.Transform);
        // The effects column is kept because the web page is added to it later, when Show first
        // turns the page on.
        var effects = BuildEffects(window.Transform);
        // Captured by both Show and the fading routine. It stays null until the page is first
        // shown, so readers have to allow for null.
        WebViewProxy? web = null;
        // The first page is an overlay over every camera, so the two pages take turns.
        var first = SceneObject.Find("Gallery");
        // Switches both pages together, so one is hidden whenever the other is shown. If no
        // "Gallery" object was found, only this page is toggled.
        void Show(bool on)
        {
            page.SceneObject.SetActive(on);
            first?.SetActive(!on);

            // Made when first shown: hiding a web view removes its page, which it reports as an error.
            if (on && web is null)
            {
                // Assigning the captured variable makes this happen once; later calls find it set
                // and reuse the same proxy.
                web = BuildWebPage(effects);
            }
        }

        // Runs even when the page starts hidden, since it is what turns the page off. With "text"
        // or "board" it also creates the web page right here.
        Show(shown);
        var corner = Canvas("TextGalleryButton", WidgetGallery.Order + 11);
        // Replaces the camera mode that Canvas sets when it finds the interface camera; the scaler
        // and the sorting order are kept.
        corner.Mode = CanvasMode.Overlay;
        // With the 1280 by 720 reference the half extents are 640 and 360. This button reaches 540
        // + 90 = 630 to the right and 330 + 18 = 348 down, so it just fits in the corner.
        var button = UIFactory.Button("Page", corner.Transform, new Vector2(540, -330), new Vector2(180, 36), "Next page · 下一页");
        // Reads the page's current state at each press instead of keeping a flag, so the button
        // and Show can't drift apart.
        button.OnClick.AddListener(() => Show(!page.SceneObject.ActiveSelf));
        var demo = UIFactory.Button("BoardDemo", corner.Transform, new Vector2(335, -330), new Vector2(220, 36), "Board demo · 公告演示");
        // The board's developer window, opened as any window is once start-up is complete.
        void ToggleDemo()
        {
            // Three outcomes: a window that exists and is active is closed; otherwise it is opened
            // if start-up is complete; before that the press does nothing.
            if (UIModule.GetUI(DemoWindow) is { } view && view.SceneObject.ActiveSelf)
            {
                UIModule.Close(DemoWindow);
            }
            else if (GameClient._InitFlag)
            {
                UIModule.PreloadUI(DemoWindow, null, null);
            }
        }

        demo.OnClick.AddListener(ToggleDemo);
        ShowPresses();

        // The web page lies over every window, as a real one would, so it fades out while the demo window is open.
        corner.SceneObject.AddComponent<GalleryRoutines>().StartRoutine(FadeWebUnder(DemoWindow, () => web));
        if (startPage == "board")
        {
            // Waits for start-up because ToggleDemo opens nothing earlier. A separate routine
            // component is added, next to the one that runs the fading.
            corner.SceneObject.AddComponent<GalleryRoutines>().StartRoutine(AfterStartUp(() =>
            {
                ToggleDemo();
                // Runs straight after the open request. If the window or its BulletinDemoMain
                // can't be found at that moment, the null checks skip the fetch without an error.
                UIModule.GetUI(DemoWindow)?.SceneObject.GetComponent<BulletinDemoMain>()?.OnHttpGet();
            }));
        }
    }

    // A spark plays wherever a press on any page of the gallery begins; its template loads once content is up.
    private static void ShowPresses()
    {
        // At order 90 the sparks lie above both gallery canvases and the fountains' renderers. The
        // canvas is made at once, but the component that reacts to presses is added only after
        // start-up.
        var layer = Canvas("ClickEffects", WidgetGallery.Order + 30);
        layer.SceneObject.AddComponent<GalleryRoutines>().StartRoutine(AfterStartUp(() =>
            layer.SceneObject.AddComponent<ScreenClickEffect>().parent = layer.Transform));
    }

    /// <summary>A canvas of the gallery at this order among the windows, on the interface camera as windows are.</summary>
    internal static Canvas Canvas(string name, int order)
    {
        // The layer is set before any child is added, and the name matters to callers: "Gallery"
        // is later found by name in order to hide it.
        var canvas = new SceneObject(name) { Layer = Layers.NameToLayer("UI") }.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";

        // The gallery stays over whatever scene the game loads beneath it.
        canvas.SceneObject.KeepAcrossLoads();

        // On the interface camera, as windows are, so that item effects' renderers draw among them.
        if (SceneObject.Find("UICamera")?.GetComponent<Camera>() is { } camera)
        {
            // Applies only if an object named "UICamera" with a Camera exists when the canvas is
            // made. Otherwise the canvas keeps its default mode, and it isn't revisited if the
            // camera appears later.
            canvas.Mode = CanvasMode.Camera;
            canvas.WorldCamera = camera;
            canvas.PlaneDistance = 8.66f;
        }

        canvas.SortingOrder = order;
        var scaler = canvas.SceneObject.AddComponent<ScreenScaler>();
        // Positions and sizes in the gallery are in units of this 1280 by 720 area. The 1180 by
        // 640 windows leave 50 units at each side and 40 above and below.
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.Mode = ScaleMode.Expand;
        return canvas;
    }

    private static void BuildChat(Transform window)
    {
        var column = UIFactory.Panel("Chat", window, new Vector2(-390, -20), new Vector2(360, 560), new Color(1, 1, 1, 0.07f));
        Caption(column.Transform, new Vector2(0, 255), "Chat · 聊天 (click a link · 点击链接)");
        // One caption serves all the chat lines, so it shows the result of the latest press,
        // whether that was a link or a miss.
        var status = Caption(column.Transform, new Vector2(0, -50), "Clicked · 点击了: —");
        for (int i = 0; i < Chat.Length; i++)
        {
            // The messages sit at y = 190, 110 and 30. At 76 high and 80 apart they leave a gap of
            // 4, and overflow is allowed vertically so that a wrapped message isn't cut.
            var rect = UIFactory.Rect($"Message {i}", column.Transform, new Vector2(0, 190 - (i * 80)), new Vector2(330, 76));
            var line = rect.SceneObject.AddComponent<EmojiText>();
            line.FontSize = 18;
            line.VerticalOverflow = VerticalWrapMode.Overflow;
            line.Color = Color.White;
            line.Value = Chat[i];
            line.onClickLink = target => status.Value = "Clicked · 点击了: " + target;
            // Covers presses on the line that hit no link, so the caption changes then too instead
            // of keeping an old target.
            rect.SceneObject.AddComponent<LinkClickRelay>().Missed = () => status.Value = "No link there · 没有链接";
        }

        var outlined = UIFactory.Label("Outlined", column.Transform, new Vector2(0, -90), new Vector2(330, 40),
            "Outlined name · 描边名字", fontSize: 26, alignment: TextAnchor.MiddleCenter);
        outlined.Color = new Color(1, 0.95f, 0.8f, 1);
        var outline = outlined.SceneObject.AddComponent<FontOutline>();
        outline.EffectColor = new Color(0.6f, 0.1f, 0.1f, 1);
        outline.EffectDistance = new Vector2(2, 2);
        var vertical = UIFactory.Label("Vertical", column.Transform, new Vector2(0, -150), new Vector2(330, 44),
            "Gradient title · 渐变标题", fontSize: 30, alignment: TextAnchor.MiddleCenter);
        vertical.SceneObject.AddComponent<UIMultiGradient>().SetGradientColor(new Color(0.4f, 0.9f, 1, 1), new Color(0.2f, 0.3f, 1, 1));
        var rainbow = UIFactory.Label("Rainbow", column.Transform, new Vector2(0, -210), new Vector2(330, 44),
            "Many stops · 多段渐变", fontSize: 30, alignment: TextAnchor.MiddleCenter);
        var stops = rainbow.SceneObject.AddComponent<UIMultiGradient>();
        stops.gradientDir = GradientDir.Horizontal;
        // The colour keys run from 0 to 1 with stops at 0.35 and 0.65. The single alpha key keeps
        // the text opaque along its whole length.
        stops.gradientColor.SetKeys(
            [new(new Color(1, 0.2f, 0.2f, 1), 0), new(new Color(1, 0.9f, 0.2f, 1), 0.35f), new(new Color(0.3f, 1, 0.4f, 1), 0.65f), new(new Color(0.4f, 0.5f, 1, 1), 1)],
            [new GradientAlphaKey(1, 0)]);
        // The stops were written directly into the gradient object, not passed through
        // SetGradientColor, so the label is told explicitly to rebuild its vertices.
        rainbow.SetVerticesDirty();
        var diagonal = UIFactory.Label("Diagonal", column.Transform, new Vector2(0, -255), new Vector2(330, 40),
            "Diagonal · 对角渐变", fontSize: 28, alignment: TextAnchor.MiddleCenter);
        var cross = diagonal.SceneObject.AddComponent<UIMultiGradient>();
        cross.gradientDir = GradientDir.DiagonalLeftToRight;
        cross.SetGradientColor(Color.White, new Color(0.9f, 0.3f, 0.9f, 1));
    }

    private static void BuildBoard(Transform window)
    {
        var column = UIFactory.Panel("Board", window, new Vector2(0, -20), new Vector2(360, 560), new Color(1, 1, 1, 0.07f));
        Caption(column.Transform, new Vector2(0, 255), "Announcements · 公告");
        var view = UIFactory.ScrollView("Notice", column.Transform, new Vector2(0, -20), new Vector2(340, 450), 0);
        // The board goes on the scroll view's content, not on the view itself, so what it lays out
        // can scroll.
        var board = view.Content!.SceneObject.AddComponent<BulletinContainer>();
        board.textColor = new Color(0.15f, 0.15f, 0.2f, 1);
        // Starts empty and is shared: a pressed link writes to it, and the feed is handed the same
        // label.
        var status = Caption(column.Transform, new Vector2(0, -262), "");
        board.onHrefClick.AddListener(link => status.Value = "Link · 链接: " + link);
        var feed = column.SceneObject.AddComponent<GalleryBoardFeed>();
        (feed.Board, feed.Status, feed.Url) = (board, status, BulletinDemoMain.DEFINE_INTERNAL_URL + "1");
        for (int i = 0; i < 2; i++)
        {
            // A for loop has one variable for all its passes, so a handler that captured i would
            // see 2 after the loop. The copy gives the tabs 0 and 1.
            int index = i;
            // The tabs are centred at x = -85 and 85; at 160 wide they leave a gap of 10.
            var tab = UIFactory.Button($"Tab {i}", column.Transform, new Vector2(-85 + (i * 170), 222), new Vector2(160, 34),
                i == 0 ? "Notice 1 · 公告一" : "Notice 2 · 公告二");
            tab.OnClick.AddListener(() => feed.Tab(index));
        }
    }

    /// <summary>
    /// Returns its column so that the web page can be attached to it later without searching for
    /// it.
    /// </summary>
    private static Transform BuildEffects(Transform window)
    {
        var column = UIFactory.Panel("Effects", window, new Vector2(390, -20), new Vector2(360, 560), new Color(1, 1, 1, 0.07f));
        Caption(column.Transform, new Vector2(0, 255), "Item quality · 物品品质");
        var icons = new List<ItemQualityEffect>();
        // One array is shared by the five icons. It must keep an entry for each quality shown, as
        // tints must, because the loop below runs from 1 to 5.
        Sprite[] frames = [UISprites.Box, UISprites.Box, UISprites.Disc, UISprites.Disc, UISprites.Box];
        Color[] tints = [new(0.7f, 0.7f, 0.7f), new(0.3f, 0.9f, 0.4f), new(0.3f, 0.6f, 1f), new(0.8f, 0.4f, 1f), new(1f, 0.75f, 0.2f)];
        for (int q = 1; q <= 5; q++)
        {
            // Qualities count from 1 but positions and tints from 0, hence q - 1. The icons sit at
            // x = -140, -70, 0, 70 and 140, 10 apart.
            var frame = UIFactory.Panel($"Icon {q}", column.Transform, new Vector2(-140 + ((q - 1) * 70), 195), new Vector2(60, 60), tints[q - 1]);
            var icon = frame.SceneObject.AddComponent<ItemQualityEffect>();
            icon.image = frame;
            icon.sprites = frames;
            icons.Add(icon);
        }

        // The icons are handed over now, but their qualities are set only after start-up; until
        // then they show plain tinted panels.
        column.SceneObject.AddComponent<GalleryRoutines>().StartRoutine(ShowQualities(icons));
        Caption(column.Transform, new Vector2(0, 140), "Effect · 特效      Sheets · 序列帧");
        BuildImageEffect(column.Transform);
        BuildSheets(column.Transform);
        Caption(column.Transform, new Vector2(-70, -60), "Web page · 网页", 210);
        Caption(column.Transform, new Vector2(108, -60), "Clipped · 裁剪", 135);
        BuildClippedSparks(column.Transform);
        return column.Transform;
    }

    /// <summary>
    /// Called from Show and not from Build's own layout, so the view is created while its page is
    /// active.
    /// </summary>
    private static WebViewProxy BuildWebPage(Transform column)
    {
        var web = UIFactory.Rect("Web", column, new Vector2(-70, -170), new Vector2(210, 190));
        var proxy = web.SceneObject.AddComponent<WebViewProxy>();
        proxy.SetUrl(BulletinDemoMain.ServerBase + "pages/notice.html", new() { ["X-Player"] = "gallery" }, 0, WebViewProxy.UrlType.Normal);
        return proxy;
    }

    // The page of a web view draws over everything, so it also goes while the start screen covers the gallery or
    // its own page is hidden.
    private static IEnumerator FadeWebUnder(string window, Func<WebViewProxy?> web)
    {
        while (true)
        {
            // Looked up afresh each frame, since windows come and go. Any one reason is enough to
            // cover the page: the demo window is open, the start screen is up, or the web view is
            // missing, destroyed or inactive.
            bool covered = (UIModule.GetUI(window) is { } view && view.SceneObject.ActiveInHierarchy)
                || (UIModule._StartUI is { IsDestroyed: false } start && start.SceneObject.ActiveInHierarchy)
                || web() is not { IsDestroyed: false, SceneObject.ActiveInHierarchy: true };
            // The proxy may exist before its page does, so both are checked. Until both are there,
            // nothing is changed.
            if (web() is { IsDestroyed: false, Page: { IsDestroyed: false } page })
            {
                // Only the opacity changes. Deactivating the view would remove its page, so it is
                // faded to 0 and the same page returns at 1.
                page.Alpha = covered ? 0 : 1;
            }

            yield return null;
        }
    }

    /// <summary>
    /// A scroll view whose rows each throw sparks upward, past their row: the view's rectangle mask cuts the sparks
    /// off at its edges, wherever the rows are scrolled.
    /// </summary>
    private static void BuildClippedSparks(Transform column)
    {
        var view = UIFactory.ScrollView("Sparks", column, new Vector2(108, -170), new Vector2(135, 190), 0);
        view.SceneObject.GetComponent<Image>()!.Color = new Color(0.08f, 0.08f, 0.12f, 1);
        var content = view.Content!;
        // Three rows of 100 with 10 above each need 3 * 110 = 330. That is taller than the 190
        // view, which is what makes it scroll.
        content.SizeDelta = new Vector2(-16, 330);
        Color[] colours = [new(1, 0.85f, 0.3f, 1), new(0.4f, 0.9f, 1, 1), new(1, 0.45f, 0.8f, 1)];
        for (int i = 0; i < colours.Length; i++)
        {
            var row = UIFactory.Panel($"Row {i}", content, Vector2.Zero, new Vector2(105, 100), new Color(1, 1, 1, 0.12f));
            // Anchored and pivoted at the top centre, so the y offsets below count downward from
            // the content's top edge.
            row.Rect.AnchorMin = row.Rect.AnchorMax = row.Rect.Pivot = new Vector2(0.5f, 1);
            // Gives -10, -120 and -230; the last row ends at -330, exactly the content's height.
            // Change the row count or size together with the content height above.
            row.Rect.AnchoredPosition = new Vector2(0, -10 - (i * 110));
            var holder = new SceneObject("Fountain") { Layer = Layers.NameToLayer("UI") };
            // Parented to the row without keeping its world placement, so the fountain starts at
            // the row's own origin and scrolls along with it.
            holder.Transform.SetParent(row.Transform, false);
            var sparks = holder.AddComponent<ParticleSystem>();
            (sparks.EmissionRate, sparks.StartLifetime, sparks.StartSpeed, sparks.StartSize) = (60, 1.2f, 1.4f, 0.05f);
            (sparks.SpreadDegrees, sparks.Gravity, sparks.StartColor) = (50, 1f, colours[i]);
            var renderer = holder.AddComponent<ParticleSystemRenderer>();
            renderer.SortingLayerName = "UI";

            // Above the page's canvas, so that the sparks draw over the rows they rise from.
            renderer.SortingOrder = WidgetGallery.Order + 20;
            row.SceneObject.AddComponent<UIClippable>();
        }
    }

    /// <summary>
    /// If the flag is already set, the action runs without waiting a frame. It runs once, and then
    /// the routine ends.
    /// </summary>
    private static IEnumerator AfterStartUp(Action then)
    {
        while (!GameClient._InitFlag)
        {
            yield return null;
        }

        then();
    }

    // The quality set is built from content, once the resource layer has started.
    private static IEnumerator ShowQualities(List<ItemQualityEffect> icons)
    {
        while (!GameClient._InitFlag)
        {
            yield return null;
        }

        // An existing set is kept and shared; it is built here only if nothing else has done so.
        // The set must exist before the SetQuality calls below.
        if (QualityEffectSet.instance is null)
        {
            QualityEffectSet.Init();
        }

        for (int i = 0; i < icons.Count; i++)
        {
            // Position 0 gets quality 1 and position 4 gets quality 5, matching the order in which
            // BuildEffects added the icons.
            icons[i].SetQuality(i + 1, bEnableEffect: true);
        }

        // The first icon also wears the black effect, which builds its own set on first use.
        icons[0].SceneObject.AddComponent<ItemQualityEffectBlack>().SetEffect(1, bEnableEffect: true);
    }

    private static void BuildImageEffect(Transform column)
    {
        // Without the shader the spot simply stays empty; the rest of the column is still built.
        if (WidgetShaders.ImageEffect is not { } shader)
        {
            return;
        }

        // A material of its own, so the values set here and animated later don't touch other
        // images that use the same shader.
        var material = new Material(shader);
        material.EnableKeyword("_DISSOLVEBLOCK_ON");
        material.SetTexture("_DissolveTex", Noise());
        material.SetFloat("_BlendSet", 1);
        material.SetFloat("_Brightness", 1);
        material.SetColor("_Color", Color.White);
        var image = UIFactory.Panel("Effect", column, new Vector2(-110, 60), new Vector2(120, 120), Color.White);
        image.Sprite = UISprites.Disc;
        image.Type = ImageType.Simple;
        image.Material = material;
        image.SceneObject.AddComponent<ImageEffectAnimationController>();
        image.SceneObject.AddComponent<EffectDriver>();
    }

    private static void BuildSheets(Transform column)
    {
        // One texture serves both panels, while each gets its own material, so they can step
        // through it independently.
        var sheet = Sheet();
        if (WidgetShaders.SheetCell is { } cell)
        {
            var stepped = UIFactory.Panel("Stepped", column, new Vector2(20, 60), new Vector2(80, 80), Color.White);
            stepped.Sprite = Sprite.FromTexture(sheet);
            stepped.Type = ImageType.Simple;
            stepped.Material = new Material(cell);
            var stepper = stepped.SceneObject.AddComponent<AnimationUVTextureForUI>();
            (stepper.tileX, stepper.tileY, stepper.countPerSecond) = (4, 2, 4);
            // Started by hand, once the grid of 4 by 2 that matches Sheet has been set on the
            // component.
            stepper.StartCycle();
        }

        if (WidgetShaders.SheetStepper is { } self)
        {
            var shaded = UIFactory.Panel("SelfStepping", column, new Vector2(115, 60), new Vector2(80, 80), Color.White);
            // Kept inactive while the material and the grid values are filled in, so the component
            // first becomes active with them in place.
            shaded.SceneObject.SetActive(false);
            shaded.Sprite = Sprite.FromTexture(sheet);
            shaded.Type = ImageType.Simple;
            shaded.Material = new Material(self);
            var ext = shaded.SceneObject.AddComponent<AnimationUVTextureForUI_Ext>();
            (ext.tileX, ext.tileY, ext.countPerSecond, ext.shareMaterial) = (4, 2, 3, false);
            shaded.SceneObject.SetActive(true);
        }
    }

    // Eight numbered cells, four across and two down, each with a bar at its own height.
    private static Texture Sheet()
    {
        var texture = new Texture(256, 128) { Wrap = TextureWrap.Repeat };
        for (int y = 0; y < 128; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                // Cells are 64 pixels square, and the half with the higher y holds 0 to 3. For
                // example, x = 70, y = 100 gives 1 + 0 = cell 1, and x = 70, y = 10 gives 1 + 4 =
                // cell 5.
                int cell = (x / 64) + ((1 - (y / 64)) * 4);
                // Each cell is split into 8 bands of 8 pixels. Cell 0 lights band 7, cell 7 lights
                // band 0, so the bar drops one band per cell and a wrong order of play is easy to
                // see.
                bool bar = (y % 64) / 8 == 7 - cell;
                bool border = x % 64 < 3 || y % 64 < 3;
                var colour = Color.Lerp(new Color(0.2f, 0.5f, 1, 1), new Color(1, 0.4f, 0.3f, 1), cell / 7f);
                // The border wins over the bar, and the bar over the fill. In cell 7 the lowest 3
                // of the bar's 8 pixels are therefore white.
                texture.SetPixel(x, y, border ? Color.White : bar ? new Color(1, 1, 0.6f, 1) : colour);
            }
        }

        texture.Apply();
        return texture;
    }

    private static Texture Noise()
    {
        var texture = new Texture(64, 64) { Wrap = TextureWrap.Repeat };
        // A fixed seed makes the dissolve pattern the same on each run.
        var random = new Random(5);
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                float v = (float)random.NextDouble();
                // The three colour channels carry the same value, so it makes no difference which
                // of them a shader reads.
                texture.SetPixel(x, y, new Color(v, v, v, 1));
            }
        }

        texture.Apply();
        return texture;
    }

    private static Label Caption(Transform parent, Vector2 position, string text, float width = 340)
    {
        var label = UIFactory.Label("Caption", parent, position, new Vector2(width, 28), text, fontSize: 17, alignment: TextAnchor.MiddleCenter);
        label.Color = Color.White;
        return label;
    }

    /// <summary>Runs the page's routines on its own object.</summary>
    private sealed class GalleryRoutines : Component
    {
    }
}
