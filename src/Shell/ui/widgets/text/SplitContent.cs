using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Shows a list of texts as a column of self-sizing text widgets, reused from one list to the next.</summary>
[LuaExport]
public sealed class SplitContent : Component
{
    private static readonly char[] TrailingJunk = ['\r', '\n', '\0', ' '];

    /// <summary>A child with a text widget and a size fitter.</summary>
    public SceneObject? TemplateContent;

    private readonly TextWidgetQueue _cachedTexts = new();
    private List<string>? _contents;

    public IReadOnlyList<string>? Contents => _contents;

    /// <summary>Shows one text per value, each without trailing line breaks, NULs and spaces.</summary>
    public void SetContent(params object?[]? args)
    {
        _contents = [];
        foreach (object? value in args ?? [])
        {
            string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            _contents.Add(text.TrimEnd(TrailingJunk));
        }

        _cachedTexts.Renew();
        if (TemplateContent?.GetComponent<Label>() is { } template)
        {
            _cachedTexts.Cached.Enqueue(template);
        }

        DisposeAllText();
        GenerateTexts();
    }

    public void GenerateTexts()
    {
        if (_contents is not { Count: > 0 } || TemplateContent is null)
        {
            return;
        }

        foreach (string content in _contents)
        {
            var text = GetNextText();
            text.Value = content;
            if (text.GetComponent<SizeFitter>() is { } fitter)
            {
                fitter.VerticalFit = FitMode.PreferredSize;
                fitter.ApplyNow();
            }
        }

        LayoutRebuilder.RebuildNow((UIRect)Transform);
    }

    public Label GetNextText() => _cachedTexts.Next(TemplateContent!);

    public void DisposeAllText() => _cachedTexts.DisposeAll(Transform);

    protected override void OnDisabled()
    {
        DisposeAllText();
        _contents = null;
    }
}
