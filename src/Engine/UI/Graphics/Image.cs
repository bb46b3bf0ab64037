using Vamtquist.Engine.Rendering;
using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>
/// Shows a sprite in its rectangle: stretched, nine-sliced or partly filled, optionally keeping the sprite's aspect.
/// Without a sprite it is a plain coloured rectangle. Its preferred size is the sprite's native size.
/// </summary>
public class Image : Graphic, ILayoutItem
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private ImageType _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1;
    private bool _fillClockwise = true;
    private int _fillOrigin;

    [Serialized]
    public Sprite? Sprite
    {
        get => EngineObject.IsAbsent(_sprite) ? null : _sprite;
        set => Change(ref _sprite, value, layout: true);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while set, as by a sprite-swap transition.</summary>
    public Sprite? OverrideSprite
    {
        get => EngineObject.IsAbsent(_overrideSprite) ? null : _overrideSprite;
        set => Change(ref _overrideSprite, value, layout: true);
    }

    /// <summary>The sprite drawn: the override when set, else the sprite.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    [Serialized]
    public ImageType Type
    {
        get => _type;
        set => Change(ref _type, value, layout: false);
    }

    [Serialized]
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Change(ref _preserveAspect, value, layout: false);
    }

    [Serialized]
    public bool FillCenter
    {
        get => _fillCenter;
        set => Change(ref _fillCenter, value, layout: false);
    }

    [Serialized]
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Change(ref _fillMethod, value, layout: false);
    }

    /// <summary>The part shown, from 0 to 1; values outside are clamped.</summary>
    [Serialized]
    public float FillAmount
    {
        get => _fillAmount;
        set => Change(ref _fillAmount, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1), layout: false);
    }

    [Serialized]
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Change(ref _fillClockwise, value, layout: false);
    }

    [Serialized]
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Change(ref _fillOrigin, value & 3, layout: false);
    }

    public override Texture MainTexture => ActiveSprite?.Texture is { IsDestroyed: false } texture ? texture : DefaultTextures.White;

    /// <summary>Sprite pixels per canvas unit: the sprite's pixels per unit over the canvas's reference.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float reference = Canvas?.ReferencePixelsPerUnit ?? 100;
            float own = ActiveSprite?.PixelsPerUnit ?? 100;
            return reference > 0 ? own / reference : 1;
        }
    }

    public float MinWidth => 0;
    public float PreferredWidth => ActiveSprite is { } s ? s.Rect.Width / PixelsPerUnit : 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => ActiveSprite is { } s ? s.Rect.Height / PixelsPerUnit : 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's pixels, under the current anchors.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is null)
        {
            return;
        }

        Rect.SetSize(new Vector2(PreferredWidth, PreferredHeight));
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        var sprite = ActiveSprite;
        var r = DrawRect(sprite);
        var uv = sprite?.UVRect ?? new Rect(0, 0, 1, 1);
        var colour = Color32.FromColor(Color);
        if (sprite is not null && _type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            ImageMeshes.Sliced(mesh, r, sprite, PixelsPerUnit, colour, _fillCenter);
        }
        else if (_type == ImageType.Filled)
        {
            ImageMeshes.Filled(mesh, r, uv, colour, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise);
        }
        else
        {
            ImageMeshes.Quad(mesh, r, uv, colour);
        }
    }

    /// <summary>The rectangle, shrunk about the pivot to the sprite's aspect when asked.</summary>
    private Rect DrawRect(Sprite? sprite)
    {
        var r = Rect.Rect;
        if (!_preserveAspect || sprite is null || sprite.Rect.Height <= 0 || r.Height <= 0 || _type == ImageType.Sliced)
        {
            return r;
        }

        float aspect = sprite.Rect.Width / sprite.Rect.Height;
        var pivot = Rect.Pivot;
        if (r.Width / r.Height > aspect)
        {
            float width = r.Height * aspect;
            return new Rect(r.X + ((r.Width - width) * pivot.X), r.Y, width, r.Height);
        }

        float height = r.Width / aspect;
        return new Rect(r.X, r.Y + ((r.Height - height) * pivot.Y), r.Width, height);
    }

    private void Change<T>(ref T field, T value, bool layout)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
        if (layout)
        {
            SetLayoutDirty();
        }
    }
}
