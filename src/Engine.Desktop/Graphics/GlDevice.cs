using Silk.NET.OpenGL;
using Vamtquist.Engine;
using Color = Vamtquist.Engine.Color;

namespace Vamtquist.Engine.Desktop.Graphics;

/// <summary>The graphics device on an OpenGL 3.3 core context, which must be current on the calling thread.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice, IDisposable
{
    private readonly GL _gl;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly uint _quadIndexBuffer;
    private int _quadIndexCapacity;
    private StreamRange _streamedVertices;
    private StreamRange _streamedIndices;
    private readonly Dictionary<int, uint> _depthStencil = [];
    private int _program = -1;
    private BlendMode? _blend;
    private StencilMode _stencil = StencilMode.None;
    private int _stencilReference;

    // The stencil mode last put on the context; only its test being on makes a draw read or write the stencil.
    private StencilMode _stencilInGl = StencilMode.None;
    private int _boundTarget;
    private Area _viewport;

    // A stencil clear waits until a draw into its target uses the stencil: it writes the whole buffer, which a
    // software driver pays for on every frame, while most frames draw no mask. By target, the area still to clear.
    private readonly Dictionary<int, Area> _waitingStencilClears = [];

    public GlDevice(Func<string, nint> getProcAddress)
    {
        _gl = GL.GetApi(getProcAddress);
        RendererName = _gl.GetStringS(StringName.Renderer) ?? "unknown";
        ApiVersion = "OpenGL " + (_gl.GetStringS(StringName.Version) ?? "?");
        _gl.GetInteger(GetPName.MaxTextureSize, out int maxTextureSize);
        MaxTextureSize = maxTextureSize;
        DescribeToDevice();
        _vertexArray = _gl.GenVertexArray();
        _vertexBuffer = _gl.GenBuffer();
        _indexBuffer = _gl.GenBuffer();
        _quadIndexBuffer = _gl.GenBuffer();
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        DescribeVertex();
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
    }

    public string RendererName { get; }

    /// <summary>Tells the device readings what the context is: renderer, vendor, interface and shading language.</summary>
    private void DescribeToDevice()
    {
        Device.GpuName = RendererName;
        Device.GpuVendor = _gl.GetStringS(StringName.Vendor) ?? "";
        Device.GpuApi = "OpenGLCore";
        Device.GpuApiVersion = ApiVersion;
        Device.ShaderModel = ShaderModelOf(_gl.GetStringS(StringName.ShadingLanguageVersion));
    }

    /// <summary>"3.30 ..." as 33; 0 when the text does not start with a version.</summary>
    internal static int ShaderModelOf(string? glslVersion)
    {
        if (glslVersion is null)
        {
            return 0;
        }

        string[] parts = glslVersion.Split(' ')[0].Split('.');
        return parts.Length >= 2 && int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out int major)
            && parts[1].Length > 0 && int.TryParse(parts[1][..1], System.Globalization.CultureInfo.InvariantCulture, out int minor)
            ? (major * 10) + minor
            : 0;
    }

    public string ApiVersion { get; }

    public int MaxTextureSize { get; }

    /// <summary>The GL version the context reports, for the start-up check.</summary>
    public static (int Major, int Minor) ReadVersion(Func<string, nint> getProcAddress)
    {
        using var gl = GL.GetApi(getProcAddress);
        gl.GetInteger(GetPName.MajorVersion, out int major);
        gl.GetInteger(GetPName.MinorVersion, out int minor);
        return (major, minor);
    }

    public int CreateTexture(int width, int height, TextureFilter filter, TextureWrap wrap)
    {
        uint texture = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        ApplySampling(filter, wrap);
        return (int)texture;
    }

    public void UploadTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        _gl.BindTexture(TextureTarget.Texture2D, (uint)texture);
        fixed (byte* pixels = rgba)
        {
            _gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, PixelFormat.Rgba,
                PixelType.UnsignedByte, pixels);
        }
    }

    public void SetSampling(int texture, TextureFilter filter, TextureWrap wrap)
    {
        _gl.BindTexture(TextureTarget.Texture2D, (uint)texture);
        ApplySampling(filter, wrap);
    }

    public void DestroyTexture(int texture) => _gl.DeleteTexture((uint)texture);

    public int CreateRenderTarget(int texture, int width, int height)
    {
        uint framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _boundTarget = (int)framebuffer;
        _gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D, (uint)texture, 0);
        uint stencil = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, stencil);
        _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer, stencil);
        var status = _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            throw new InvalidOperationException($"a {width}x{height} render target is incomplete ({status})");
        }

        _depthStencil[(int)framebuffer] = stencil;
        return (int)framebuffer;
    }

    public void DestroyRenderTarget(int target)
    {
        // Deleting the bound framebuffer binds the window's.
        _waitingStencilClears.Remove(target);
        if (target == _boundTarget)
        {
            _boundTarget = 0;
        }

        _gl.DeleteFramebuffer((uint)target);
        if (_depthStencil.Remove(target, out uint stencil))
        {
            _gl.DeleteRenderbuffer(stencil);
        }
    }

    public int CreateProgram(string vertexSource, string fragmentSource, out string log)
    {
        uint vertex = CompileStage(ShaderType.VertexShader, vertexSource, out string vertexLog);
        uint fragment = CompileStage(ShaderType.FragmentShader, fragmentSource, out string fragmentLog);
        log = vertexLog + fragmentLog;
        if (vertex == 0 || fragment == 0)
        {
            _gl.DeleteShader(vertex);
            _gl.DeleteShader(fragment);
            return 0;
        }

        uint program = _gl.CreateProgram();
        _gl.AttachShader(program, vertex);
        _gl.AttachShader(program, fragment);
        _gl.LinkProgram(program);
        _gl.DeleteShader(vertex);
        _gl.DeleteShader(fragment);
        _gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0)
        {
            log += _gl.GetProgramInfoLog(program);
            _gl.DeleteProgram(program);
            return 0;
        }

        return (int)program;
    }

    public void DestroyProgram(int program)
    {
        if (_program == program)
        {
            _program = -1;
        }

        _gl.DeleteProgram((uint)program);
    }

    public int GetUniformLocation(int program, string name) => _gl.GetUniformLocation((uint)program, name);

    public void BindTarget(int target, int x, int y, int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)target);
        _gl.Viewport(x, y, (uint)width, (uint)height);
        _gl.Scissor(x, y, (uint)width, (uint)height);
        _boundTarget = target;
        _viewport = new Area(x, y, width, height);
    }

    public void Clear(Color colour, bool clearColour, bool clearStencil)
    {
        if (clearStencil)
        {
            // A waiting clear of another area is not part of this one.
            if (_waitingStencilClears.TryGetValue(_boundTarget, out var waiting) && waiting != _viewport)
            {
                ClearWaitingStencil();
            }

            _waitingStencilClears[_boundTarget] = _viewport;
        }

        if (!clearColour)
        {
            return;
        }

        _gl.Enable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.Disable(EnableCap.ScissorTest);

        // The colour mask is part of a stencil mode's state.
        _stencil = (StencilMode)(-1);
    }

    /// <summary>Carries out the stencil clear that waits, if any, on the bound target.</summary>
    private void ClearWaitingStencil()
    {
        if (!_waitingStencilClears.Remove(_boundTarget, out var area))
        {
            return;
        }

        _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.StencilMask(0xFF);
        _gl.ClearStencil(0);
        _gl.Clear(ClearBufferMask.StencilBufferBit);
        _gl.Disable(EnableCap.ScissorTest);
        if (area != _viewport)
        {
            _gl.Scissor(_viewport.X, _viewport.Y, (uint)_viewport.Width, (uint)_viewport.Height);
        }
    }

    public void UseProgram(int program)
    {
        if (_program != program)
        {
            _gl.UseProgram((uint)program);
            _program = program;
        }
    }

    public void SetUniform(int location, float value) => _gl.Uniform1(location, value);

    public void SetUniform(int location, int value) => _gl.Uniform1(location, value);

    public void SetUniform(int location, Vector4 value) => _gl.Uniform4(location, value.X, value.Y, value.Z, value.W);

    public void SetUniform(int location, in Matrix4x4 value)
    {
        fixed (float* m = &value.M11)
        {
            _gl.UniformMatrix4(location, 1, false, m);
        }
    }

    public void BindTexture(int unit, int texture)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, (uint)texture);
    }

    public void SetBlend(BlendMode mode)
    {
        if (_blend == mode)
        {
            return;
        }

        _blend = mode;
        GlStates.ApplyBlend(_gl, mode);
    }

    public void SetStencil(StencilMode mode) => SetStencil(mode, 0);

    public void SetStencil(StencilMode mode, int reference)
    {
        if (_stencil == mode && _stencilReference == reference)
        {
            return;
        }

        _stencil = mode;
        _stencilReference = reference;
        _stencilInGl = mode;
        GlStates.ApplyStencil(_gl, mode, reference);
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        ClearStencilBeforeUse();
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        int vertexAt = Stream(BufferTargetARB.ArrayBuffer, vertices, ref _streamedVertices);
        int indexAt = Stream(BufferTargetARB.ElementArrayBuffer, indices, ref _streamedIndices);
        _gl.DrawElementsBaseVertex(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedShort,
            (void*)indexAt, vertexAt / Vertex.Size);
    }

    public void DrawQuads(ReadOnlySpan<Vertex> vertices)
    {
        int quads = vertices.Length / 4;
        if (quads == 0)
        {
            return;
        }

        ClearStencilBeforeUse();
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _quadIndexBuffer);
        if (quads > _quadIndexCapacity)
        {
            FillQuadIndices(Math.Max(quads, _quadIndexCapacity * 2));
        }

        int vertexAt = Stream(BufferTargetARB.ArrayBuffer, vertices[..(quads * 4)], ref _streamedVertices);
        _gl.DrawElementsBaseVertex(PrimitiveType.Triangles, (uint)(quads * 6), DrawElementsType.UnsignedInt, null,
            vertexAt / Vertex.Size);
    }

    private void ClearStencilBeforeUse()
    {
        if (_stencilInGl != StencilMode.None && _waitingStencilClears.Count > 0)
        {
            ClearWaitingStencil();
        }
    }

    /// <summary>
    /// Tells the device that the window has shown the frame, whose drawing is therefore done: the next frame's
    /// data goes into its streaming buffers from the start again.
    /// </summary>
    public void FrameShown()
    {
        _streamedVertices.NextFrame();
        _streamedIndices.NextFrame();
    }

    // A frame's draws go one after another into the buffer, so that none writes over data that an earlier draw of
    // the frame still reads (a software driver would wait for that draw to be rasterised). Only when the buffer is
    // full does it get new storage (which the earlier draws keep reading), large enough for two of the largest
    // draws and for twice a shown frame that did not fit. Returns where in the buffer the data went, in bytes.
    private int Stream<T>(BufferTargetARB target, ReadOnlySpan<T> data, ref StreamRange range)
        where T : unmanaged
    {
        int size = data.Length * sizeof(T);
        if (range.Used + size > range.Capacity)
        {
            range.Capacity = Math.Max(Math.Max(range.Capacity, range.Wanted), Math.Max(size * 2, MinStreamBytes));
            range.Used = 0;
            _gl.BufferData(target, (nuint)range.Capacity, null, BufferUsageARB.StreamDraw);
        }

        int at = range.Used;
        fixed (T* source = data)
        {
            _gl.BufferSubData(target, at, (nuint)size, source);
        }

        // Each draw starts on a whole vertex, which also keeps 16-bit indices aligned.
        int rounded = (size + Vertex.Size - 1) / Vertex.Size * Vertex.Size;
        range.Used = at + rounded;
        range.FrameBytes += rounded;
        return at;
    }

    // The quads' indices never change, so they are written once, for as many quads as the largest batch yet.
    private void FillQuadIndices(int quads)
    {
        var indices = new uint[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            uint v = (uint)(q * 4);
            int i = q * 6;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v + 2;
            indices[i + 4] = v + 3;
            indices[i + 5] = v;
        }

        fixed (uint* data = indices)
        {
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), data,
                BufferUsageARB.StaticDraw);
        }

        _quadIndexCapacity = quads;
    }

    // New storage for every draw, then the data into it: writing over storage that an earlier draw of the frame
    // still reads would make a software driver wait for that draw to be rasterised.
    private void Stream<T>(BufferTargetARB target, ReadOnlySpan<T> data)
        where T : unmanaged
    {
        var size = (nuint)(data.Length * sizeof(T));
        _gl.BufferData(target, size, null, BufferUsageARB.StreamDraw);
        fixed (T* source = data)
        {
            _gl.BufferSubData(target, 0, size, source);
        }
    }

    /// <summary>
    /// Copies a target's colour into a rectangle of the window's framebuffer, scaled with linear filtering when
    /// the sizes differ; the window's framebuffer stays bound.
    /// </summary>
    public void CopyToWindow(int source, int width, int height, int x, int y, int windowWidth, int windowHeight)
    {
        bool scaled = width != windowWidth || height != windowHeight;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)source);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.BlitFramebuffer(0, 0, width, height, x, y, x + windowWidth, y + windowHeight,
            (uint)ClearBufferMask.ColorBufferBit, scaled ? BlitFramebufferFilter.Linear : BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _boundTarget = 0;
    }

    public void ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        fixed (byte* pixels = rgba)
        {
            _gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
    }

    public void Finish() => _gl.Finish();

    /// <summary>Hands the frame's commands to the driver now, so that it draws them while the next frame is made.</summary>
    public void Flush() => _gl.Flush();

    private const int MinStreamBytes = 256 * 1024;

    /// <summary>A rectangle of a target, in its pixels from the bottom-left corner.</summary>
    private readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>A streaming buffer's storage, how much of it is filled, and what the frame has streamed, in bytes.</summary>
    private struct StreamRange
    {
        public int Capacity;
        public int Used;
        public int FrameBytes;

        /// <summary>The size the next new storage takes at least: twice a shown frame that did not fit.</summary>
        public int Wanted;

        public void NextFrame()
        {
            if (FrameBytes > Capacity)
            {
                Wanted = Math.Max(Wanted, FrameBytes * 2);
            }

            FrameBytes = 0;
            Used = 0;
        }
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_vertexBuffer);
        _gl.DeleteBuffer(_indexBuffer);
        _gl.DeleteBuffer(_quadIndexBuffer);
        _gl.DeleteVertexArray(_vertexArray);
        _gl.Dispose();
    }

    private void DescribeVertex()
    {
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, Vertex.Size, (void*)0);
        _gl.EnableVertexAttribArray(1);
        _gl.VertexAttribPointer(1, 4, VertexAttribPointerType.UnsignedByte, true, Vertex.Size, (void*)12);
        _gl.EnableVertexAttribArray(2);
        _gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, Vertex.Size, (void*)16);
        _gl.EnableVertexAttribArray(3);
        _gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, Vertex.Size, (void*)24);
    }

    private void ApplySampling(TextureFilter filter, TextureWrap wrap)
    {
        int glFilter = filter == TextureFilter.Point ? (int)GLEnum.Nearest : (int)GLEnum.Linear;
        int glWrap = wrap == TextureWrap.Repeat ? (int)GLEnum.Repeat : (int)GLEnum.ClampToEdge;
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, glFilter);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, glFilter);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, glWrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, glWrap);
    }

    private uint CompileStage(ShaderType type, string source, out string log)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out int compiled);
        log = compiled == 0 ? $"{type}: {_gl.GetShaderInfoLog(shader)}" : "";
        if (compiled == 0)
        {
            _gl.DeleteShader(shader);
            return 0;
        }

        return shader;
    }
}
