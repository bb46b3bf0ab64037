/*
 * Writes the valueToText entry for the slider's current value into sliderText, from start on.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Shows the text that belongs to a slider's whole value.</summary>
[LuaExport]
public sealed class SliderToText : Component
{
    public Label? sliderText;

    public List<string> valueToText = [];

    public void OnValueChanged(float value)
    {
        // The cast cuts toward zero, so 2.9 picks entry 2; an index outside the list leaves the
        // text unchanged.
        int i = (int)value;
        if (i >= 0 && i < valueToText.Count && sliderText is { IsDestroyed: false } text)
        {
            text.Value = valueToText[i];
        }
    }

    protected override void OnStart() => GetComponent<Slider>()?.OnValueChanged.AddListener(OnValueChanged);
}
