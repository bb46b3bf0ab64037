/*
 * Displays an honour title and decorates it from a comma-separated list of numbers. SetHonorTitle
 * shows or hides the object, writes the text, passes the list to ApplyColors and places the title
 * beside the name. Stars and glows are borrowed from HonorStar through Resize and belong to this
 * title while they are in its lists; an empty title gives them back. Enabling and disabling the
 * component registers and removes its object with NpcHeadAnimSet.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The honour title left of a name: coloured text with an outline and gradient, and a row of stars and glows
/// taken from the shared pools. While enabled it keeps the shared honour animation running.
/// </summary>
[LuaExport]
public sealed class UIHonorTitle : Component
{
    public Label? _HonorTitle;
    public Label? playerName;
    public FontOutline? FontOutline;
    public Transform? StarSlot;
    public Transform? StarGlowSlot;
    public UIMultiGradient? textGradient;

    /// <summary>
    /// Holds the images on loan from the pool; change it through SetStarCount, or images would not
    /// be returned.
    /// </summary>
    [NonSerialized]
    public List<Image> stars = [];

    [NonSerialized]
    public List<Image> starglows = [];

    [NonSerialized]
    public bool _FixLocTerm;

    public void Init(Transform parent)
    {
        Transform.SetParent(parent, false);
        Transform.LocalScale = Vector3.One;
    }

    public void SetHonorTitle(string? szHonorTitle, string? szHonorColor)
    {
        if (string.IsNullOrEmpty(szHonorTitle))
        {
            SetHonorVisible(false);
            SetText("");
            // The images go back to the shared pools, so a hidden title does not hold on to them.
            SetStarCount(0);
            SetStarGlowCount(0);
        }
        else
        {
            SetHonorVisible(true);
            SetText(szHonorTitle);
            // Without a colour list the present colours and star counts stay as they are.
            if (!string.IsNullOrEmpty(szHonorColor))
            {
                ApplyColors(szHonorColor.Split(','));
            }

            AdjustPosition();
        }

        AdjustLocalize();
    }

    /// <summary>Once: a per-text term on the text no longer overwrites what is set here.</summary>
    public void AdjustLocalize() => TitleLocalize.Fix(_HonorTitle, ref _FixLocTerm);

    public void SetHonorVisible(bool visible) => SceneObject.SetActive(visible);

    public void SetOutlineVisible(bool visible)
    {
        if (FontOutline is not null)
        {
            FontOutline.Enabled = visible;
        }
    }

    public void SetColor(int id)
    {
        // Ids of 0 or below mean no change here, whereas SetColorGradient takes them as off.
        if (id > 0 && _HonorTitle is not null)
        {
            _HonorTitle.Color = RepresentSetting.GetColorSet(id);
        }
    }

    public void SetFontOutlineColor(int id)
    {
        if (id > 0 && FontOutline is not null)
        {
            FontOutline.EffectColor = RepresentSetting.GetColorSet(id);
        }
    }

    public void SetColorGradient(int a, int b)
    {
        if (textGradient is null)
        {
            return;
        }

        // Both ids must be above 0; with one of them 0 the gradient is switched off rather than
        // drawn with a single colour.
        bool on = a > 0 && b > 0;
        textGradient.Enabled = on;
        if (on)
        {
            textGradient.SetGradientColor(RepresentSetting.GetColorSet(a), RepresentSetting.GetColorSet(b));
        }
    }

    public void SetStar(int n)
    {
        SetStarCount(n);
        SetStarGlowCount(n);
    }

    /// <summary>
    /// Colours only the stars now in the list, so the count has to be set first.
    /// </summary>
    public void SetStarColor(int id) => Tint(stars, id);

    public void SetStarGlowColor(int id) => Tint(starglows, id);

    public void SetStarColorGradient(int a, int b)
    {
        bool on = a > 0 && b > 0;
        foreach (Image star in stars)
        {
            // A star without a gradient component is passed over.
            if (star.SceneObject.GetComponent<UIMultiGradient>() is { } gradient)
            {
                gradient.Enabled = on;
                if (on)
                {
                    gradient.SetGradientColor(RepresentSetting.GetColorSet(a), RepresentSetting.GetColorSet(b));
                }
            }
        }
    }

    public void SetStarOutlineColor(int id)
    {
        foreach (Image star in stars)
        {
            if (star.SceneObject.GetComponent<FontOutline>() is { } outline)
            {
                // Switched off explicitly for an id of 0, since a pooled star can arrive with the
                // outline that another title gave it.
                outline.Enabled = id > 0;
                if (id > 0)
                {
                    outline.EffectColor = RepresentSetting.GetColorSet(id);
                }
            }
        }
    }

    public void SetStarCount(int n) => Resize(stars, n, StarSlot, HonorStar.SpawnStar, HonorStar.DespawnStar);

    public void SetStarGlowCount(int n) =>
        Resize(starglows, n, StarGlowSlot, HonorStar.SpawnGlow, HonorStar.DespawnGlow);

    /// <summary>Left of the name, centred on the gap between the two texts.</summary>
    public void AdjustPosition()
    {
        if (playerName is null)
        {
            return;
        }

        float honour = _HonorTitle?.PreferredWidth ?? 0;
        // Half of each width plus a gap of 10: a name 100 wide and a title 60 wide give -50 - 30 -
        // 10 = -90. With both texts centred on their positions, the title ends at -60 and the name
        // starts at -50.
        Transform.LocalPosition = new Vector3((-playerName.PreferredWidth / 2) - (honour / 2) - 10, 0, 0);
    }

    protected override void OnEnabled() => NpcHeadAnimSet.ActiveHonorAnimation(SceneObject);

    protected override void OnDisabled() => NpcHeadAnimSet.UnActiveHonorAnimation(SceneObject);

    private void ApplyColors(string[] items)
    {
        // Items by position: 0 text colour, 1 outline colour, 3 star and glow count, 4 star
        // colour, 5 glow colour, 6 and 7 text gradient, 8 and 9 star gradient, 10 star outline.
        // Item 2 is not read. "5,2,0,3,7,8" gives text colour 5, outline 2, three stars in colour
        // 7 and three glows in colour 8, with gradients and star outlines off.
        int count = TitleLocalize.At(items, 3);
        // The counts come first because the star setters below work on the images already in the
        // lists.
        SetStarCount(count);
        SetStarGlowCount(count);
        SetColor(TitleLocalize.At(items, 0));
        SetFontOutlineColor(TitleLocalize.At(items, 1));
        SetStarColor(TitleLocalize.At(items, 4));
        SetStarGlowColor(TitleLocalize.At(items, 5));
        // The last group is used only when item 10 exists, so a list of 7 to 10 items has its
        // gradient ids ignored.
        if (items.Length > 10)
        {
            SetColorGradient(TitleLocalize.At(items, 6), TitleLocalize.At(items, 7));
            SetStarColorGradient(TitleLocalize.At(items, 8), TitleLocalize.At(items, 9));
            SetStarOutlineColor(TitleLocalize.At(items, 10));
        }
        else
        {
            SetColorGradient(0, 0);
            SetStarColorGradient(0, 0);
            SetStarOutlineColor(0);
        }
    }

    private void SetText(string text)
    {
        if (_HonorTitle is not null)
        {
            _HonorTitle.Value = text;
        }
    }

    private static void Tint(List<Image> images, int id)
    {
        if (id <= 0)
        {
            return;
        }

        // Looked up once for the whole row; an unknown id above 0 tints the images white.
        Color color = RepresentSetting.GetColorSet(id);
        foreach (Image image in images)
        {
            image.Color = color;
        }
    }

    private static void Resize(List<Image> list, int n, Transform? slot, Func<Image?> spawn, Action<Image> despawn)
    {
        // Zero, a negative number and an unreadable count, which At turns into 0, all return the
        // whole row.
        if (n <= 0)
        {
            foreach (Image image in list)
            {
                despawn(image);
            }

            list.Clear();
            return;
        }

        // Spawning gives null when the pool is empty and no template is available; growth then
        // stops and the row stays shorter than n.
        while (list.Count < n && spawn() is { } image)
        {
            image.Transform.SetParent(slot, false);
            list.Add(image);
        }

        while (list.Count > n)
        {
            // Taken from the end, so the remaining images keep their order: going from 5 to 2
            // returns indexes 4, 3 and 2.
            despawn(list[^1]);
            list.RemoveAt(list.Count - 1);
        }
    }
}
