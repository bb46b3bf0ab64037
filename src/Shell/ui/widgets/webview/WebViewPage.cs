namespace Vamtquist;

/// <summary>
/// The platform's web view as a component on a rectangle's object: a native view floating over the game's
/// rendering that follows a reference rectangle. The platform provides the implementation.
/// </summary>
public abstract class WebViewPage : Component
{
    public abstract void SetBackgroundColor(Color colour);

    public abstract void SetShowBackButton(bool show);

    /// <summary>The rectangle whose screen area the view covers.</summary>
    public abstract UIRect? ReferenceRectTransform { get; set; }

    public abstract void SetHeaderField(string name, string value);

    public abstract void Load(string url);

    public abstract void LoadHTMLString(string html, string baseUrl);

    /// <summary>Shows the view; the fade and the edge it may slide in from are transitions of the package.</summary>
    public abstract void Show(bool fade, int edge, float duration);

    /// <summary>Moves the view onto its reference rectangle's screen area now.</summary>
    public abstract void UpdateFrame();

    public abstract float Alpha { get; set; }
}
