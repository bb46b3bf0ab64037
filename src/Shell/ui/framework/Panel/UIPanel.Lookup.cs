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

    public Button? GetButton(string key) => Cached(m_ButtonList, key, "FindButton", "Button");

    public Label? GetText(string key) => Cached(m_TextList, key, "FindText", "Text");

    public Image? GetImage(string key) => Cached(m_ImageList, key, "FindImage", "Image");

    public InputBox? GetInput(string key) => Cached(m_InputList, key, "FindInputField", "InputField");

    public PrefabAnchor? GetPrefabAnchor(string key) => Cached(m_PrefabAnchorList, key, "Find PrefabAnchor", "PrefabAnchor");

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

        if (FromHierarchy<UIAnimation>(key, "FindUIAnimation", "UIAnimation", silent: true) is not { } found)
        {
            return null;
        }

        m_UIAnimationList[key] = found;
        return found;
    }

    public Animator? GetAnimator(string key) => Uncached<Animator>(key, "FindAnimator", "Animator", silent: false);

    /// <summary><see cref="GetAnimator"/> that says nothing when the object has no animator.</summary>
    public Animator? FindAnimator(string key) => Uncached<Animator>(key, "FindAnimator", "Animator", silent: true);

    public ClipPlayer? GetAnimation(string key) => Uncached<ClipPlayer>(key, "FindAnimation", "Animation", silent: false);

    public Toggle? GetToggle(string key) => OwnOrGeneric<Toggle>(key, "FindToggle", "Toggle");

    public ToggleGroup? GetToggleGroup(string key) => OwnOrGeneric<ToggleGroup>(key, "FindToggleGroup", "ToggleGroup");

    public TextureImage? GetRawImage(string key) => OwnOrGeneric<TextureImage>(key, "FindRawImage", "RawImage");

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

    private T? Cached<T>(Dictionary<string, T> cache, string key, string lookup, string kind)
        where T : Component
    {
        if (key == MainKey)
        {
            return OwnComponent<T>(lookup, kind);
        }

        if (cache.TryGetValue(key, out T? cached))
        {
            return IsLive(cached) ? cached : null;
        }

        if (FromHierarchy<T>(key, lookup, kind, silent: false) is not { } found)
        {
            return null;
        }

        cache[key] = found;
        return found;
    }

    private T? Uncached<T>(string key, string lookup, string kind, bool silent)
        where T : Component
    {
        if (key != MainKey)
        {
            return FromHierarchy<T>(key, lookup, kind, silent);
        }

        return silent ? SceneObject.GetComponent<T>() : OwnComponent<T>(lookup, kind);
    }

    private T? OwnOrGeneric<T>(string key, string lookup, string kind)
        where T : Component => key == MainKey ? OwnComponent<T>(lookup, kind) : Find<T>(key);

    private T? OwnComponent<T>(string lookup, string kind)
        where T : Component
    {
        if (SceneObject.GetComponent<T>() is { } own)
        {
            return own;
        }

        LogHelper.ERROR(Context, lookup + " Error ! {0} is not " + kind + " !!", PanelName);
        return null;
    }

    private T? FromHierarchy<T>(string key, string lookup, string kind, bool silent)
        where T : Component
    {
        if (Resolve(key) is not { } found)
        {
            LogHelper.ERROR(Context, lookup + " Error ! {0} not in {1} !!", key, PanelName);
            return null;
        }

        if (found.GetComponent<T>() is { } component)
        {
            return component;
        }

        if (!silent)
        {
            LogHelper.ERROR(Context, lookup + " Error ! {0} not " + kind + " in {1} !!", key, PanelName);
        }

        return null;
    }
}
