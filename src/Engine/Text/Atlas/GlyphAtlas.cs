using Vamtquist.Engine.Text;

namespace Vamtquist.Engine;

/// <summary>
/// The page of glyph coverage that one font draws from: one byte of alpha a pixel, row 0 at the bottom. Glyphs are
/// added as texts ask for them; the renderer uploads what <see cref="Dirty"/> covers whenever <see cref="Version"/>
/// has moved. When the page grows or is cleared to make room, every texture coordinate handed out before is void and
/// <see cref="Rebuilt"/> tells texts to generate again.
/// </summary>
public sealed class GlyphAtlas
{
    internal const int InitialSize = 256;
    internal const int MaxSize = 2048;

    private readonly ShelfPacker _packer = new(InitialSize, InitialSize);
    private byte[] _alpha = new byte[InitialSize * InitialSize];
    private int _dirtyMinX = int.MaxValue, _dirtyMinY = int.MaxValue, _dirtyMaxX, _dirtyMaxY;
    private Texture? _texture;
    private int _textureVersion = -1;

    public int Width => _packer.Width;
    public int Height => _packer.Height;

    /// <summary>Coverage, <see cref="Width"/> bytes a row, bottom row first.</summary>
    public ReadOnlySpan<byte> Alpha => _alpha;

    /// <summary>Changes with every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Counts growths and clears: texture coordinates from an older count are void.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>Counts clears; glyphs placed under an older count are no longer on the page.</summary>
    internal int Generation { get; private set; }

    /// <summary>The pixels changed since <see cref="MarkClean"/>, or an empty rectangle.</summary>
    public Rect Dirty => _dirtyMaxX <= _dirtyMinX
        ? default
        : new Rect(_dirtyMinX, _dirtyMinY, _dirtyMaxX - _dirtyMinX, _dirtyMaxY - _dirtyMinY);

    public bool IsDirty => _dirtyMaxX > _dirtyMinX;

    /// <summary>Raised after the page has grown or been cleared; texts then generate their meshes again.</summary>
    public event Action? Rebuilt;

    public long ByteSize => _alpha.Length + (_texture?.ByteSize ?? 0);

    /// <summary>
    /// The page as a texture (white, the coverage in alpha), brought up to date with the pixels on each read:
    /// only what changed since the last read is copied.
    /// </summary>
    public Texture Texture
    {
        get
        {
            if (_texture is null || _texture.IsDestroyed)
            {
                _texture = new Texture(Width, Height) { Name = "Glyph atlas" };
                _textureVersion = -1;
            }

            if (_textureVersion != Version)
            {
                CopyToTexture(_texture);
                _textureVersion = Version;
            }

            return _texture;
        }
    }

    /// <summary>Called by the uploader once it has copied the dirty pixels.</summary>
    public void MarkClean()
    {
        _dirtyMinX = _dirtyMinY = int.MaxValue;
        _dirtyMaxX = _dirtyMaxY = 0;
    }

    internal void DestroyTexture() => _texture?.Destroy();

    /// <summary>The coverage at a pixel, y counted from the bottom.</summary>
    public byte AlphaAt(int x, int y) => _alpha[y * Width + x];

    /// <summary>Finds room, growing the page up to its largest size; false when even that is full.</summary>
    internal bool TryReserve(int width, int height, out int x, out int y)
    {
        while (!_packer.TryPack(width, height, out x, out y))
        {
            if (Width >= MaxSize || width > MaxSize || height > MaxSize)
            {
                return false;
            }

            Grow();
        }

        return true;
    }

    /// <summary>Copies coverage given top row first into the page, so that its top row lands highest.</summary>
    internal void Write(int x, int y, int width, int height, ReadOnlySpan<byte> topDown)
    {
        for (int row = 0; row < height; row++)
        {
            topDown.Slice(row * width, width).CopyTo(_alpha.AsSpan((y + height - 1 - row) * Width + x));
        }

        _dirtyMinX = Math.Min(_dirtyMinX, x);
        _dirtyMinY = Math.Min(_dirtyMinY, y);
        _dirtyMaxX = Math.Max(_dirtyMaxX, x + width);
        _dirtyMaxY = Math.Max(_dirtyMaxY, y + height);
        Version++;
    }

    /// <summary>Empties the page at its present size.</summary>
    internal void Clear()
    {
        Array.Clear(_alpha);
        _packer.Reset();
        Generation++;
        RebuildCount++;
        MarkAllDirty();
    }

    internal void RaiseRebuilt() => Rebuilt?.Invoke();

    private void CopyToTexture(Texture texture)
    {
        bool whole = texture.Width != Width || texture.Height != Height || _textureVersion < 0;
        if (texture.Width != Width || texture.Height != Height)
        {
            texture.Resize(Width, Height);
        }

        var dirty = whole ? new Rect(0, 0, Width, Height) : Dirty;
        int x0 = (int)dirty.X, y0 = (int)dirty.Y, x1 = (int)dirty.XMax, y1 = (int)dirty.YMax;
        var pixels = texture.Pixels;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int o = (y * Width + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = _alpha[y * Width + x];
            }
        }

        texture.Apply(x0, y0, x1 - x0, y1 - y0);
        MarkClean();
    }

    private void Grow()
    {
        int oldWidth = Width;
        int width = oldWidth * 2;
        int height = Height * 2;
        var alpha = new byte[width * height];
        for (int row = 0; row < Height; row++)
        {
            _alpha.AsSpan(row * oldWidth, oldWidth).CopyTo(alpha.AsSpan(row * width));
        }

        _alpha = alpha;
        _packer.Grow(width, height);
        RebuildCount++;
        MarkAllDirty();
    }

    private void MarkAllDirty()
    {
        _dirtyMinX = _dirtyMinY = 0;
        _dirtyMaxX = Width;
        _dirtyMaxY = Height;
        Version++;
    }
}
