/*
 * Polls a button each frame and recolours the labels and outlines beneath it when its interactable
 * state flips. The start step collects the targets and records their normal colours, which the
 * frame step later restores. Labels or outlines added after the start are not picked up.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Greys a button's texts and outlines while the button is not interactable.</summary>
[LuaExport]
public sealed class OnButtonDisable : Component
{
    public Button? m_btn;

    public List<Label> m_textList = [];

    public List<OutlineEffect> m_outlineList = [];

    /// <summary>
    /// The state last applied. Starting at true means a button that is already disabled is greyed
    /// on the first frame that sees it.
    /// </summary>
    public bool bInteractable = true;

    public Color normalTextColor;

    public Color textColor = new(0.8980392f, 0.8980392f, 0.8980392f, 1);

    public Color normalOutlineColor;

    public Color outlineColor = new(0, 0, 0, 1);

    protected override void OnStart()
    {
        m_btn = GetComponent<Button>();
        m_textList.Clear();
        m_outlineList.Clear();
        GetComponentsInChildren(m_textList, includeInactive: true);
        GetComponentsInChildren(m_outlineList, includeInactive: true);
        // Outlines alone do not keep the component; it needs a button and at least one label.
        if (m_btn is null || m_textList.Count == 0)
        {
            Destroy();
            return;
        }

        // One colour stands for the whole list: if the first label is white and the second red,
        // both become white when the button is enabled again.
        normalTextColor = m_textList[0].Color;
        if (m_outlineList.Count > 0)
        {
            normalOutlineColor = m_outlineList[0].EffectColor;
        }
    }

    protected override void OnFrame()
    {
        if (m_btn is not { IsDestroyed: false } button || button.Interactable == bInteractable)
        {
            return;
        }

        bool now = button.Interactable;
        foreach (var text in m_textList)
        {
            if (!text.IsDestroyed)
            {
                text.Color = now ? normalTextColor : textColor;
            }
        }

        foreach (var outline in m_outlineList)
        {
            if (!outline.IsDestroyed)
            {
                outline.EffectColor = now ? normalOutlineColor : outlineColor;
            }
        }

        // Stored last, so colours are written once per change and not every frame.
        bInteractable = now;
    }
}
