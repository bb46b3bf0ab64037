using Vamtquist.Engine.Text;

namespace Vamtquist.Engine;

// Preferred sizes: what the text needs, measured without drawing, so they are right as soon as a text is set.
public sealed partial class TextGenerator
{
    private string? _measuredText;
    private TextGenerationSettings _measuredSettings;
    private float _preferredWidth;
    private float _preferredHeight;
    private TextLayout? _measureLayout;

    /// <summary>The width of the widest line with no wrapping, in the caller's units; 0 for an empty text.</summary>
    public float GetPreferredWidth(string? text, in TextGenerationSettings settings)
    {
        Measure(text, settings);
        return _preferredWidth;
    }

    /// <summary>
    /// The height of all lines, wrapped at the width of the settings' extents when the settings wrap, in the
    /// caller's units; 0 for an empty text.
    /// </summary>
    public float GetPreferredHeight(string? text, in TextGenerationSettings settings)
    {
        Measure(text, settings);
        return _preferredHeight;
    }

    private void Measure(string? text, in TextGenerationSettings settings)
    {
        text ??= "";
        var font = settings.Font;
        if (_measuredText is not null && text == _measuredText && settings == _measuredSettings)
        {
            return;
        }

        _preferredWidth = _preferredHeight = 0;
        _measuredText = null;
        if (text.Length == 0 || Font.IsAbsent(font))
        {
            return;
        }

        float scale = ScaleOf(settings);
        float ppu = settings.PixelsPerUnit > 0 && float.IsFinite(settings.PixelsPerUnit) ? settings.PixelsPerUnit : 1;
        _measureLayout ??= new TextLayout();
        _measureLayout.Parse(text, settings);
        _measureLayout.Shape(font!, 1, scale);
        float spacing = float.IsFinite(settings.LineSpacing) ? settings.LineSpacing : 1;
        int baseSize = Math.Max(1, settings.FontSize);
        _measureLayout.Break(font!, float.PositiveInfinity, wrap: false, spacing, baseSize, scale);
        _preferredWidth = _measureLayout.Width / ppu;
        bool wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap;
        if (wrap)
        {
            _measureLayout.Break(font!, Clamp(settings.GenerationExtents.X), wrap: true, spacing, baseSize, scale);
        }

        _preferredHeight = _measureLayout.Height / ppu;
        _measuredText = text;
        _measuredSettings = settings;
    }
}
