/*
 * Builds the gallery's first page: a column of controls, a recycling list and a column of images,
 * on a canvas named "Gallery". Build first adds the event hub, then the canvas and its window, and
 * fills the columns at x = -390, 0 and 390. It then has WidgetGalleryGamePage build a further page
 * under the same root, which also puts a switch button on this window. The click sounds are
 * attached last, because that step only reaches controls already in the window.
 */
namespace Vamtquist.Client.Startup;

/// <summary>
/// A window of every widget of the engine, labelled in English and Chinese, over the test scene: it shows that
/// the toolkit draws, clips, lays out and answers input in the real client.
/// </summary>
internal static class WidgetGallery
{
    /// <summary>
    /// The pages' sorting order: above the heads-up windows that a login over the gallery opens (40 to 50 in the
    /// window table), below the login window that F1 opens over it (100) and the popups (from 1000).
    /// </summary>
    public const int Order = 60;

    public static void Build()
    {
        // Added before any widget is made, so the hub is there when the gallery's controls come to
        // life.
        new SceneObject("EventHub").AddComponent<EventHub>();
        // Among the windows, so that one opened over the gallery (the board demo, the login) draws over it.
        var canvas = TextWidgetGallery.Canvas("Gallery", Order);
        // The pages are siblings under this root, which lets one be hidden without affecting the
        // other.
        var root = canvas.Rect();
        var window = UIFactory.Panel("Window", root, new Vector2(0, 0), new Vector2(1180, 640), new Color(0.16f, 0.18f, 0.24f));
        var title = UIFactory.Label("Title", window.Transform, new Vector2(0, 290), new Vector2(1100, 40),
            "Widgets · 控件一览", fontSize: 28, alignment: TextAnchor.MiddleCenter);
        title.Color = Color.White;
        title.SceneObject.AddComponent<OutlineEffect>().EffectColor = new Color(0, 0, 0, 0.8f);
        BuildLeftColumn(window.Transform);
        BuildMiddleColumn(window.Transform);
        BuildRightColumn(window.Transform);
        // Receives the window itself, so that it can add a button to it and turn it off when the
        // other page is shown.
        WidgetGalleryGamePage.Build(root, window.SceneObject);
        // Has to stay after the call above: that call adds the switch button to this window, and a
        // button added later would have no sound.
        SoundInterfaceOf(window);
    }

    // Every button and toggle of the gallery plays the interface sounds of the sound table.
    private static void SoundInterfaceOf(Component window)
    {
        var buttons = new List<Button>();
        // The search starts at the window passed in, so it covers the first page and not the pages
        // that lie next to it under the root. Passing true asks for inactive children as well.
        window.GetComponentsInChildren(buttons, true);
        foreach (var button in buttons)
        {
            button.OnClick.AddListener(() => AudioModule.PlayUISound("OnButtonClick"));
        }

        var toggles = new List<Toggle>();
        window.GetComponentsInChildren(toggles, true);
        foreach (var toggle in toggles)
        {
            // Fires on each change of value, so choosing another option in a toggle group can
            // report both the toggle going off and the one coming on.
            toggle.OnValueChanged.AddListener(_ => AudioModule.PlayUISound("OnToggleClick"));
        }
    }

    private static void BuildLeftColumn(Transform window)
    {
        var column = UIFactory.Panel("Controls", window, new Vector2(-390, -20), new Vector2(360, 560), new Color(1, 1, 1, 0.08f));
        var layout = column.SceneObject.AddComponent<ColumnLayout>();
        layout.Padding = new Padding(16, 16, 16, 16);
        layout.Spacing = 14;
        // Children are stretched to the column's width but keep their own heights, since forced
        // height expansion is turned off. The zero positions given to the controls below are
        // placeholders that the layout replaces.
        layout.ControlChildWidth = true;
        layout.ChildForceExpandHeight = false;
        var status = Caption(column.Transform, "Click a button · 点击按钮");
        var button = UIFactory.Button("Button", column.Transform, Vector2.Zero, new Vector2(300, 44), "Press me · 按我");
        int presses = 0;
        // The parts of the string are evaluated from left to right, so the count is raised first
        // and both languages show the new number: the first press gives 1 and 1.
        button.OnClick.AddListener(() => status.Value = $"Pressed {++presses} · 已按 {presses} 次");
        var off = UIFactory.Button("Disabled", column.Transform, Vector2.Zero, new Vector2(300, 44), "Disabled · 不可用");
        off.Interactable = false;
        var group = column.SceneObject.AddComponent<ToggleGroup>();
        string[] choices = ["English", "中文", "Both · 两者"];
        for (int i = 0; i < choices.Length; i++)
        {
            var toggle = UIFactory.Toggle($"Choice {i}", column.Transform, Vector2.Zero, choices[i], 300);
            // The group is set before the state, so that switching on the last choice is already
            // subject to the group's rule of one at a time.
            toggle.Group = group;
            toggle.IsOn = i == 2;
            Light(toggle);
        }

        var sound = UIFactory.Toggle("Sound", column.Transform, Vector2.Zero, "Sound on · 声音", 300);
        // Belongs to no group, so it turns on and off independently of the three choices above.
        sound.IsOn = true;
        Light(sound);
        var value = Caption(column.Transform, "Volume · 音量: 60");
        var slider = UIFactory.Slider("Volume", column.Transform, Vector2.Zero, 300);
        // The range is set before the value, because 60 has to lie within it when it is assigned.
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        // Listens before the value is assigned below, so the caption and the slider agree from the
        // start; its initial text already says 60.
        slider.OnValueChanged.AddListener(v => value.Value = $"Volume · 音量: {v:0}");
        slider.Value = 60;
        var drop = UIFactory.DropDown("Quality", column.Transform, Vector2.Zero, new Vector2(300, 40),
            "Quality: low · 画质：低", "Quality: high · 画质：高", "Quality: best · 画质：最佳");
        // Options count from 0, so this selects the second one, "high".
        drop.Value = 1;
        var input = UIFactory.InputBox("Name", column.Transform, Vector2.Zero, new Vector2(300, 40), "Type your name · 输入名字");
        input.CharacterLimit = 16;
    }

    /// <summary>A recycling list of ten thousand rows: only those in view exist.</summary>
    private static void BuildMiddleColumn(Transform window)
    {
        var view = UIFactory.ScrollView("List", window, new Vector2(0, -20), new Vector2(360, 560), 0);
        var template = UIFactory.Panel("Row", view.Content!, Vector2.Zero, new Vector2(320, 48), Color.White);
        var label = UIFactory.Label("Label", template.Transform, Vector2.Zero, new Vector2(320, 48), "");
        // The label stretches with its row and is 24 units narrower than it, which keeps the text
        // off the edges.
        UIFactory.Fill(label.Rect).SizeDelta = new Vector2(-24, 0);
        var list = view.SceneObject.AddComponent<RecyclingList>();
        list.ItemTemplate = template.Rect;
        // Row height and spacing make a step of 48 + 8 = 56, so ten steps fill the 560-high view.
        list.ItemSize = new Vector2(324, 48);
        list.Spacing = new Vector2(0, 8);
        string[] fruit = ["Apple · 苹果", "Pear · 梨", "Peach · 桃", "Grape · 葡萄", "Melon · 瓜", "Plum · 李子", "Cherry · 樱桃"];
        // Row objects are reused for different indexes, so the callback has to set everything that
        // varies, here the colour and the text. Index 7 gives an odd-row colour and "8. Apple",
        // since 7 % 7 is 0.
        list.ItemCallback = (index, item) =>
        {
            item.SceneObject.GetComponent<Image>()!.Color = index % 2 == 0 ? new Color(0.9f, 0.93f, 1f) : new Color(0.97f, 0.95f, 0.9f);
            item.SceneObject.GetComponentInChildren<Label>()!.Value = $"{index + 1}. {fruit[index % fruit.Length]}";
        };
        // The template is only a pattern for the rows, so it is hidden itself.
        template.SceneObject.SetActive(false);
        // Comes last, since the list needs its template, sizes and callback before it is told how
        // many rows there are.
        list.SetCount(10_000);
    }

    private static void BuildRightColumn(Transform window)
    {
        var column = UIFactory.Panel("Images", window, new Vector2(390, -20), new Vector2(360, 560), new Color(1, 1, 1, 0.08f));
        var grid = UIFactory.Rect("Grid", column.Transform, new Vector2(0, 150), new Vector2(330, 230));
        var cells = grid.SceneObject.AddComponent<GridLayout>();
        cells.CellSize = new Vector2(100, 100);
        cells.Spacing = new Vector2(10, 10);
        cells.Constraint = GridConstraint.FixedColumnCount;
        // Three cells of 100 with two gaps of 10 take 320 of the 330 width; two rows take 210 of
        // the 230 height.
        cells.ConstraintCount = 3;
        cells.ChildAlignment = TextAnchor.MiddleCenter;
        var fills = new (FillMethod Method, float Amount)[]
        {
            (FillMethod.Radial360, 0.7f), (FillMethod.Radial180, 0.6f), (FillMethod.Radial90, 0.5f),
            (FillMethod.Horizontal, 0.4f), (FillMethod.Vertical, 0.8f), (FillMethod.Radial360, 1f),
        };
        for (int i = 0; i < fills.Length; i++)
        {
            // i / 5f runs from 0 to 1 over the six images, from the accent colour to full orange.
            // Adding a seventh fill would call for a new divisor.
            var image = UIFactory.Panel($"Fill {i}", grid, Vector2.Zero, new Vector2(100, 100), Color.Lerp(UIFactory.Accent, new Color(1, 0.6f, 0.2f), i / 5f));
            // The last image is a full disc (amount 1), to compare with the partly filled boxes
            // before it.
            image.Sprite = i == 5 ? UISprites.Disc : UISprites.Box;
            image.Type = ImageType.Filled;
            image.FillMethod = fills[i].Method;
            image.FillAmount = fills[i].Amount;
        }

        var sliced = UIFactory.Panel("Sliced", column.Transform, new Vector2(0, -40), new Vector2(320, 90), new Color(0.95f, 0.8f, 0.35f));
        var shadowed = UIFactory.Label("Shadowed", sliced.Transform, Vector2.Zero, new Vector2(300, 80),
            "Sliced box with a shadowed label\n九宫格与阴影文字", fontSize: 18, alignment: TextAnchor.MiddleCenter);
        shadowed.Color = Color.White;
        var shadow = shadowed.SceneObject.AddComponent<ShadowEffect>();
        shadow.EffectDistance = new Vector2(2, -2);
        var masked = UIFactory.Panel("Mask", column.Transform, new Vector2(0, -190), new Vector2(320, 140), Color.White);
        masked.SceneObject.AddComponent<StencilMask>().ShowMaskGraphic = true;
        // The label spans x = -150 to 270 while the mask ends at 160, so 110 units on the right
        // are cut off on purpose to show the clipping.
        var wide = UIFactory.Label("Clipped", masked.Transform, new Vector2(60, 0), new Vector2(420, 120),
            "A long text clipped by the box's mask; 这段很长的文字被遮罩裁剪，只显示框内的部分。", fontSize: 22);
        wide.HorizontalOverflow = HorizontalWrapMode.Wrap;
    }

    private static Label Caption(Transform parent, string text)
    {
        var label = UIFactory.Label("Caption", parent, Vector2.Zero, new Vector2(300, 28), text, fontSize: 18);
        label.Color = Color.White;
        return label;
    }

    private static void Light(Toggle toggle)
    {
        // Relies on the toggle having a direct child named "Label". If it has none, the colour is
        // left as it was and nothing fails.
        if (toggle.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Label>() is { } label)
        {
            label.Color = Color.White;
        }
    }
}
