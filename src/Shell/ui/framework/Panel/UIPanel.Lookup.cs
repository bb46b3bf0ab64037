namespace Vamtquist;

public sealed partial class UIPanel
{
    /// <summary>
    /// The object of a key: the panel's own for "Main", else the registry's entry (a destroyed one reads as
    /// absent, silently), else the first object down the path, which is then registered. A miss is never stored.
    /// </summary>
    internal SceneObject? FindChild(string key, bool log)
    {
        if (key == MainKey)
        {
            return SceneObject;
        }

        if (m_ObjectList.TryGetValue(key, out SceneObject? registered))
        {
            return IsLive(registered) ? registered : null;
        }

        if (Resolve(key) is { } found)
        {
            m_ObjectList[key] = found;
            return found;
        }

        if (log)
        {
            LogHelper.ERROR(Context, "FindChild Error ! {0} not in {1} !!", key, PanelName);
        }

        return null;
    }

    // What each typed lookup says when "Main" lacks the component, when the key does not resolve, and when the
    // object found lacks the component.
    private static readonly Lines ButtonLines = new(
        "FindButton Error ! {0} is not Button !!", "FindButton Error ! {0} not in {1} !!", "FindButton Error ! {0} not Button in {1} !!");

    private static readonly Lines TextLines = new(
        "FindText Error ! {0} is not Text !!", "FindText Error ! {0} not in {1} !!", "FindText Error ! {0} not Text in {1} !!");

    private static readonly Lines ImageLines = new(
        "FindImage Error ! {0} is not Image !!", "FindImage Error ! {0} not in {1} !!", "FindImage Error ! {0} not Image in {1} !!");

    private static readonly Lines InputLines = new(
        "FindInputField Error ! {0} is not InputField !!",
        "FindInputField Error ! {0} not in {1} !!",
        "FindInputField Error ! {0} not InputField in {1} !!");

    private static readonly Lines AnchorLines = new(
        "Find PrefabAnchor Error ! {0} is not PrefabAnchor !!",
        "Find PrefabAnchor Error ! {0} not in {1} !!",
        "Find PrefabAnchor Error ! {0} not PrefabAnchor in {1} !!");

    private static readonly Lines AnimatorLines = new(
        "FindAnimator Error ! {0} is not Animator !!",
        "FindAnimator Error ! {0} not in {1} !!",
        "FindAnimator Error ! {0} not Animator in {1} !!");

    private static readonly Lines FindAnimatorLines = new(null, "FindAnimator Error ! {0} not in {1} !!", null);

    private static readonly Lines AnimationLines = new(
        "FindAnimation Error ! {0} is not Animation !!",
        "FindAnimation Error ! {0} not in {1} !!",
        "FindAnimation Error ! {0} not Animation in {1} !!");

    private static readonly Lines UIAnimationLines = new(null, "FindUIAnimation Error ! {0} not in {1} !!", null);

    private static readonly Lines ToggleLines = new("FindToggle Error ! {0} is not Toggle !!", null, null);

    private static readonly Lines ToggleGroupLines = new("FindToggleGroup Error ! {0} is not ToggleGroup !!", null, null);

    private static readonly Lines RawImageLines = new("FindRawImage Error ! {0} is not RawImage !!", null, null);

    public Button? GetButton(string key) => Cached(m_ButtonList, key, ButtonLines);

    public Label? GetText(string key) => Cached(m_TextList, key, TextLines);

    public Image? GetImage(string key) => Cached(m_ImageList, key, ImageLines);

    public InputBox? GetInput(string key) => Cached(m_InputList, key, InputLines);

    public PrefabAnchor? GetPrefabAnchor(string key) => Cached(m_PrefabAnchorList, key, AnchorLines);

    /// <summary>A frame animation; only a key that does not resolve is logged.</summary>
    public UIAnimation? GetUIAnimation(string key)
    {
        if (key == MainKey)
        {
            return GetComponent<UIAnimation>();
        }

        if (m_UIAnimationList.TryGetValue(key, out UIAnimation? cached))
        {
            return IsLive(cached) ? cached : null;
        }

        if (FromHierarchy<UIAnimation>(key, UIAnimationLines) is not { } found)
        {
            return null;
        }

        m_UIAnimationList[key] = found;
        return found;
    }

    public Animator? GetAnimator(string key) => Uncached<Animator>(key, AnimatorLines);

    /// <summary><see cref="GetAnimator"/> that says nothing when the object has no animator.</summary>
    public Animator? FindAnimator(string key) => Uncached<Animator>(key, FindAnimatorLines);

    public ClipPlayer? GetAnimation(string key) => Uncached<ClipPlayer>(key, AnimationLines);

    public Toggle? GetToggle(string key) => OwnOrGeneric<Toggle>(key, ToggleLines);

    public ToggleGroup? GetToggleGroup(string key) => OwnOrGeneric<ToggleGroup>(key, ToggleGroupLines);

    public TextureImage? GetRawImage(string key) => OwnOrGeneric<TextureImage>(key, RawImageLines);

    public EmojiText? GetEmojiText(string key) => Find<EmojiText>(key);

    public FontOutline? GetUESFontOutline(string key) => Find<FontOutline>(key);

    public UIDoubleClick? GetDoubleClick(string key) => Find<UIDoubleClick>(key);

    public AnimationEventDispatcher? GetAnimationEventDispatcher(string key) => Find<AnimationEventDispatcher>(key);

    public UIRect? GetRectTransform(string key) => Find<UIRect>(key);

    /// <summary>A slider of the toolkit, the handle-only kind included.</summary>
    public Slider? GetSlider(string key) => Find<Slider>(key);

    public UISlider? GetUISlider(string key) => Find<UISlider>(key);

    public ScrollView? GetScrollRect(string key) => Find<ScrollView>(key);

    public GridLayout? GetGridLayoutGroup(string key) => Find<GridLayout>(key);

    public UILongPressEnd? GetLongPressEnd(string key) => Find<UILongPressEnd>(key);

    public UILongPressLoop? GetLongPressLoop(string key) => Find<UILongPressLoop>(key);

    public DropDown? GetDropdown(string key) => Find<DropDown>(key);

    public UIDrag? GetDrag(string key) => Find<UIDrag>(key);

    public UISwipe? GetSwipe(string key) => Find<UISwipe>(key);

    /// <summary>The generic lookup: the object of the key, then its first component of the kind; not cached.</summary>
    internal T? Find<T>(string key)
        where T : Component
    {
        if (FindChild(key, true) is not { } found)
        {
            return null;
        }

        if (found.GetComponent<T>() is { } component)
        {
            return component;
        }

        LogHelper.ERROR(Context, "Find {0} Error ! {1} not {2} !!", typeof(T).Name, key, typeof(T).Name);
        return null;
    }

    /// <summary>The first object down the key's path from the panel's own object, without the registry.</summary>
    private SceneObject? Resolve(string key) => key == MainKey ? SceneObject : Transform.Find(key)?.SceneObject;

    private T? Cached<T>(Dictionary<string, T> cache, string key, Lines lines)
        where T : Component
    {
        if (key == MainKey)
        {
            return OwnComponent<T>(lines);
        }

        if (cache.TryGetValue(key, out T? cached))
        {
            return IsLive(cached) ? cached : null;
        }

        if (FromHierarchy<T>(key, lines) is not { } found)
        {
            return null;
        }

        cache[key] = found;
        return found;
    }

    /// <summary>The hierarchy is searched on every call; nothing is kept.</summary>
    private T? Uncached<T>(string key, Lines lines)
        where T : Component => key == MainKey ? OwnComponent<T>(lines) : FromHierarchy<T>(key, lines);

    private T? OwnOrGeneric<T>(string key, Lines lines)
        where T : Component => key == MainKey ? OwnComponent<T>(lines) : Find<T>(key);

    /// <summary>The panel's own component; a missing one is logged when the lookup has a line for it.</summary>
    private T? OwnComponent<T>(Lines lines)
        where T : Component
    {
        if (SceneObject.GetComponent<T>() is { } own)
        {
            return own;
        }

        if (lines.MainLacks is { } line)
        {
            LogHelper.ERROR(Context, line, PanelName);
        }

        return null;
    }

    private T? FromHierarchy<T>(string key, Lines lines)
        where T : Component
    {
        if (Resolve(key) is not { } found)
        {
            if (lines.NotIn is { } notIn)
            {
                LogHelper.ERROR(Context, notIn, key, PanelName);
            }

            return null;
        }

        if (found.GetComponent<T>() is { } component)
        {
            return component;
        }

        if (lines.Lacks is { } lacks)
        {
            LogHelper.ERROR(Context, lacks, key, PanelName);
        }

        return null;
    }

    /// <summary>A lookup's failure lines; null where the lookup stays silent.</summary>
    private sealed record Lines(string? MainLacks, string? NotIn, string? Lacks);
}
