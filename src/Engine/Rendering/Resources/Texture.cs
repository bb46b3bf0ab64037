using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// An RGBA8 image, row 0 at the bottom, kept in memory for reading and writing and uploaded to the device when
/// it is first drawn after <see cref="Apply()"/>. A render target's texture lives on the device only.
/// </summary>
public sealed class Texture : Asset
{
    /// <summary>The largest side an image may have; bigger ones are refused before any pixel is decoded.</summary>
    public const int MaxSide = 8192;

    private static readonly List<Texture> _live = [];

    private byte[]? _pixels;
    private int _handle;
    private bool _samplingDirty;
    private TextureFilter _filter = TextureFilter.Bilinear;
    private TextureWrap _wrap = TextureWrap.Clamp;
    private int _dirtyMinX;
    private int _dirtyMinY;
    private int _dirtyMaxX;
    private int _dirtyMaxY;

    public Texture(int width, int height) : this(width, height, keepPixels: true)
    {
    }

    internal Texture(int width, int height, bool keepPixels)
    {
        if (width < 1 || height < 1 || width > MaxSide || height > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture of {width}x{height} pixels");
        }

        Width = width;
        Height = height;
        _pixels = keepPixels ? new byte[width * height * 4] : null;
        if (keepPixels)
        {
            MarkAllDirty();
        }

        lock (_live)
        {
            _live.Add(this);
        }
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Bumped at every <see cref="Apply()"/>, so that users of the pixels can tell a change.</summary>
    public int Version { get; private set; }

    public TextureFilter Filter
    {
        get => _filter;
        set
        {
            _filter = value;
            _samplingDirty = true;
        }
    }

    public TextureWrap Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            _samplingDirty = true;
        }
    }

    /// <summary>False for a render target's texture, whose pixels are read back with its target.</summary>
    public bool IsReadable => _pixels is not null;

    /// <summary>The pixels, 4 bytes each (R, G, B, A), row 0 at the bottom; call <see cref="Apply()"/> after writing.</summary>
    public Span<byte> Pixels => _pixels ?? throw new InvalidOperationException($"texture {Name} is not readable");

    /// <summary>The memory copy, if any, and the device copy once it exists (always, for a target's texture).</summary>
    public override long ByteSize => IsDestroyed ? 0
        : (_pixels?.LongLength ?? 0) + (_handle != 0 || _pixels is null ? 4L * Width * Height : 0);

    public Color GetPixel(int x, int y)
    {
        int at = Offset(x, y);
        var pixels = Pixels;
        return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    public void SetPixel(int x, int y, Color colour)
    {
        int at = Offset(x, y);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(Pixels[at..], colour.ToPackedRgba());
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color colour)
    {
        uint packed = colour.ToPackedRgba();
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Pixels).Fill(packed);
    }

    /// <summary>Sends every pixel to the device before the next draw.</summary>
    public void Apply() => Apply(0, 0, Width, Height);

    /// <summary>Sends a region to the device before the next draw; regions of several calls add up.</summary>
    public void Apply(int x, int y, int width, int height)
    {
        _ = Pixels;
        int maxX = Math.Min(Width, x + width);
        int maxY = Math.Min(Height, y + height);
        x = Math.Max(0, x);
        y = Math.Max(0, y);
        if (maxX <= x || maxY <= y)
        {
            return;
        }

        bool empty = _dirtyMaxX <= _dirtyMinX;
        _dirtyMinX = empty ? x : Math.Min(_dirtyMinX, x);
        _dirtyMinY = empty ? y : Math.Min(_dirtyMinY, y);
        _dirtyMaxX = empty ? maxX : Math.Max(_dirtyMaxX, maxX);
        _dirtyMaxY = empty ? maxY : Math.Max(_dirtyMaxY, maxY);
        Version++;
    }

    /// <summary>Changes the size; the pixels become transparent and the device copy is made again.</summary>
    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1 || width > MaxSide || height > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture of {width}x{height} pixels");
        }

        _ = Pixels;
        ReleaseHandle();
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        MarkAllDirty();
        Version++;
    }

    /// <summary>Decodes a PNG or JPEG file's bytes; a damaged or oversized image throws, naming the file.</summary>
    public static Texture Decode(ReadOnlySpan<byte> encoded, string name) => ImageCodec.Decode(encoded, name);

    /// <summary>The pixels as a PNG file.</summary>
    public byte[] EncodePng() => ImageCodec.EncodePng(Pixels, Width, Height);

    /// <summary>Adds every live texture to the list, for memory reports.</summary>
    public static void GetLoaded(List<Texture> into)
    {
        lock (_live)
        {
            into.AddRange(_live);
        }
    }

    /// <summary>The pixel bytes of every live texture: what the graphics driver holds for the engine.</summary>
    public static long LoadedBytes
    {
        get
        {
            lock (_live)
            {
                long bytes = 0;
                foreach (Texture texture in _live)
                {
                    bytes += texture.ByteSize;
                }

                return bytes;
            }
        }
    }

    /// <summary>The device's handle, made and brought up to date first.</summary>
    internal int GetHandle(IGraphicsDevice device)
    {
        // A texture destroyed between gathering and drawing draws as white rather than as a new, empty one.
        if (IsDestroyed)
        {
            return ReferenceEquals(this, DefaultTextures.White) ? 0 : DefaultTextures.White.GetHandle(device);
        }

        if (_handle == 0)
        {
            _handle = device.CreateTexture(Width, Height, _filter, _wrap);
            _samplingDirty = false;
            if (_pixels is not null)
            {
                MarkAllDirty();
            }
        }

        if (_samplingDirty)
        {
            device.SetSampling(_handle, _filter, _wrap);
            _samplingDirty = false;
        }

        if (_pixels is not null && _dirtyMaxX > _dirtyMinX)
        {
            UploadDirtyRegion(device);
        }

        return _handle;
    }

    internal static void ForgetDeviceHandles()
    {
        lock (_live)
        {
            foreach (var texture in _live)
            {
                texture._handle = 0;
            }
        }
    }

    protected override void OnDestroyed()
    {
        ReleaseHandle();
        _pixels = null;
        lock (_live)
        {
            _live.Remove(this);
        }
    }

    // Whole rows go up, so that a region needs no copy of its own; the rows are contiguous in memory.
    private void UploadDirtyRegion(IGraphicsDevice device)
    {
        int rows = _dirtyMaxY - _dirtyMinY;
        device.UploadTexture(_handle, 0, _dirtyMinY, Width, rows, _pixels.AsSpan(_dirtyMinY * Width * 4, rows * Width * 4));
        _dirtyMinX = _dirtyMaxX = _dirtyMinY = _dirtyMaxY = 0;
    }

    private void ReleaseHandle()
    {
        if (_handle != 0)
        {
            Graphics.Device?.DestroyTexture(_handle);
            _handle = 0;
        }
    }

    private void MarkAllDirty()
    {
        _dirtyMinX = 0;
        _dirtyMinY = 0;
        _dirtyMaxX = Width;
        _dirtyMaxY = Height;
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) of a {Width}x{Height} texture");
        }

        return ((y * Width) + x) * 4;
    }
}
