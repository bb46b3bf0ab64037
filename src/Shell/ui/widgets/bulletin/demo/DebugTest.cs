/*
 * Drives the board from a panel of buttons, input boxes and toggles. OnStart attaches the
 * handlers; adding and inserting read the typed part through GetInputProperty, inserting and
 * deleting read a position through GetInputIndex, and a failed read leaves the board as it was.
 * The references are optional: an absent button is not wired, and an absent board turns its
 * actions into no-ops.
 */
using System.Globalization;
using Vamtquist;

namespace Bramt.UI.v02.Bulletin.Demo;

/// <summary>The demo's debug panel: adds, inserts, deletes and lays out parts of the board by hand.</summary>
public class DebugTest : Component
{
    public Button? BtnShowDebug;
    public Button? BtnAdd;
    public Button? BtnInsert;
    public Button? BtnResfresh;
    public Button? BtnDelete;
    public Button? BtnClear;
    public Button? BtnUseTextParam;
    public SceneObject? DebugContainer;
    public UIRect? DemoRectTransform;
    public BulletinContainer? BulletinContainer;
    public InputBox? InputFieldStr;
    public InputBox? InputFieldIndex;
    public ToggleGroup? ToggleGroupAlignment;
    public ToggleGroup? ToggleGroupDivType;
    public Toggle? ToggleDivText;
    public Toggle? ToggleDivImage;
    public Toggle? ToggleLeft;
    public Toggle? ToggleCenter;
    public Toggle? ToggleRight;
    public Vector2 debugForPos = new(-200, 0);

    protected override void OnStart()
    {
        BtnShowDebug?.OnClick.AddListener(OnShowDebug);
        BtnAdd?.OnClick.AddListener(OnAdd);
        BtnInsert?.OnClick.AddListener(OnInsert);
        // The lambda reads the field at each click, so a board assigned after OnStart is still the
        // one laid out.
        BtnResfresh?.OnClick.AddListener(() => BulletinContainer?.Rebuild());
        BtnDelete?.OnClick.AddListener(OnDelete);
        BtnClear?.OnClick.AddListener(() => BulletinContainer?.ClearDiv());
        BtnUseTextParam?.OnClick.AddListener(OnUseTextParam);
    }

    /// <summary>The typed part: its text, kind and alignment; false when a choice is missing.</summary>
    public bool GetInputProperty(out string text, out BulletinDivType kind, out BulletinAlignment alignment)
    {
        text = InputFieldStr?.Text ?? "";
        kind = BulletinDivType.DivText;
        alignment = BulletinAlignment.Left;
        // Empty text fails before the toggles are looked at, whatever they say.
        if (text.Length == 0)
        {
            return false;
        }

        // Unless both groups are present and active, the toggles are ignored and the defaults
        // above stand: typed text alone gives a left-aligned text part.
        if (ToggleGroupAlignment is not { IsActiveAndEnabled: true } || ToggleGroupDivType is not { IsActiveAndEnabled: true })
        {
            return true;
        }

        // The toggles are tested in order and the first one that is on decides; with none on, the
        // read fails rather than falling back to text.
        if (ToggleDivText is { IsOn: true })
        {
            kind = BulletinDivType.DivText;
        }
        else if (ToggleDivImage is { IsOn: true })
        {
            kind = BulletinDivType.DivImage;
        }
        else
        {
            return false;
        }

        if (ToggleLeft is { IsOn: true })
        {
            alignment = BulletinAlignment.Left;
        }
        else if (ToggleCenter is { IsOn: true })
        {
            alignment = BulletinAlignment.Center;
        }
        else if (ToggleRight is { IsOn: true })
        {
            alignment = BulletinAlignment.Right;
        }
        else
        {
            // The kind may already be set at this point, for example to DivImage, so the out
            // values are only meaningful when the result is true.
            return false;
        }

        return true;
    }

    /// <summary>
    /// Empty or non-numeric input gives false and index 0. A leading sign is accepted, so "-1"
    /// succeeds with -1; no range is checked here.
    /// </summary>
    public bool GetInputIndex(out int index) =>
        int.TryParse(InputFieldIndex?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out index);

    private void OnAdd()
    {
        if (GetInputProperty(out string text, out _, out var alignment))
        {
            BulletinContainer?.AddDiv(text, alignment);
        }
    }

    private void OnInsert()
    {
        if (GetInputProperty(out string text, out var kind, out var alignment) && GetInputIndex(out int index))
        {
            BulletinContainer?.InsertDiv(index, text, alignment, kind);
        }
    }

    private void OnDelete()
    {
        if (GetInputIndex(out int index))
        {
            BulletinContainer?.RemoveDiv(index);
        }
    }

    private void OnShowDebug()
    {
        if (DebugContainer is null)
        {
            return;
        }

        // Read before the switch, because the position below depends on the old state: opening the
        // panel moves the demo to debugForPos, by default 200 to the left, and closing it returns
        // the demo to zero.
        bool shown = DebugContainer.ActiveSelf;
        DebugContainer.SetActive(!shown);
        if (DemoRectTransform is not null)
        {
            DemoRectTransform.AnchoredPosition = shown ? Vector2.Zero : debugForPos;
        }
    }

    private static void OnUseTextParam() =>
        SceneObject.Find("BtnUseTextParam")?.GetComponent<Button>();
}
