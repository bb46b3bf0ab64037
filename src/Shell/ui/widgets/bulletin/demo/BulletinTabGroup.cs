/*
 * Keeps one toggle per announcement, cloned from a template, and shows an announcement when its
 * tab changes. ResetCount discards the old tabs, clones and labels new ones and marks the first as
 * selected. Later changes reach OnToggleValueChanged, which moves the highlight and asks the board
 * for the announcement at the same index. A tab's position in toggleList is therefore also its
 * index in the board's content list.
 */
using Vamtquist;

namespace Bramt.UI.v02.Bulletin.Demo;

/// <summary>The demo's tabs: one toggle an announcement, made from a template, showing the chosen one.</summary>
public class BulletinTabGroup : ToggleGroup
{
    public Toggle? TempleteToggle;
    public BulletinContainer? bulletin;
    public readonly List<Toggle> toggleList = [];
    public int nSelected = -1;
    public Toggle? currentToggle;

    protected override void OnStart()
    {
        base.OnStart();
        nSelected = -1;
        TempleteToggle?.SceneObject.SetActive(false);
    }

    public void ClearToggle()
    {
        foreach (var toggle in toggleList)
        {
            if (!toggle.IsDestroyed)
            {
                toggle.SceneObject.Destroy();
            }
        }

        toggleList.Clear();
        nSelected = -1;
        currentToggle = null;
    }

    public Toggle? CloneToggle()
    {
        // The pattern rejects a missing template as well as one already destroyed, so the caller
        // gets null instead of a broken copy.
        if (TempleteToggle is not { IsDestroyed: false } template)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(template, template.Transform.Parent);
        copy.SetIsOnWithoutNotify(false);
        copy.Group = this;
        copy.SceneObject.ResetTransform();
        copy.SceneObject.SetActive(true);
        Show(copy, selected: false);
        return copy;
    }

    /// <summary>Makes one tab an announcement and selects the first.</summary>
    public void ResetCount(int count)
    {
        ClearToggle();
        for (int i = 0; i < count; i++)
        {
            // A missing template fails for every later tab too, so the loop ends here and
            // toggleList stays shorter than count.
            if (CloneToggle() is not { } tab)
            {
                EngineLog.Warning($"Reset Count Error {i}");
                break;
            }

            // The listener captures this per-pass copy; the loop variable is shared by all passes,
            // so capturing it would hand every tab its final value.
            int index = i;
            var titles = bulletin?.BulletinTitleList;
            // A fetch brings no titles: such a tab is labelled with its announcement's number, counted from 1.
            SetLabel(tab, titles is not null && index < titles.Count ? titles[index]
                : (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            tab.OnValueChanged.AddListener(_ => OnToggleValueChanged(index));
            toggleList.Add(tab);
        }

        // New tabs take their places at the next layout, when the group arranges them.
        if (Transform is UIRect rect)
        {
            LayoutRebuilder.MarkForRebuild(rect);
        }

        if (toggleList.Count > 0)
        {
            currentToggle = toggleList[0];
            nSelected = 0;
            // Set without notifying, so the board is not touched here; the caller shows
            // announcement 0 itself.
            currentToggle.SetIsOnWithoutNotify(true);
            Show(currentToggle, selected: true);
        }
    }

    public void OnToggleValueChanged(int index)
    {
        // The toggle's on or off value is ignored, so this comparison is what makes an event from
        // the selected tab do nothing: with nSelected 1, tab 1 returns here and tab 2 goes on.
        if (index == nSelected || index < 0 || bulletin is null || index >= bulletin.BulletinContentList.Count
            || index >= toggleList.Count)
        {
            return;
        }

        if (currentToggle is { IsDestroyed: false } old)
        {
            Show(old, selected: false);
        }

        nSelected = index;
        currentToggle = toggleList[index];
        Show(currentToggle, selected: true);
        bulletin.ShowByIndex(index);
    }

    private static void Show(Toggle tab, bool selected)
    {
        tab.SceneObject.FindChild("Bg")?.SetActive(!selected);
        tab.SceneObject.FindChild("SelectedBg")?.SetActive(selected);
    }

    private static void SetLabel(Toggle tab, string title)
    {
        if (tab.SceneObject.FindChild("Label")?.GetComponent<Label>() is { } label)
        {
            label.Value = title;
        }
    }
}
