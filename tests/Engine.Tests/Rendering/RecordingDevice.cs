/*
 * Stands in for a GPU so that tests can inspect what the renderer sends. Creating things hands out
 * numbers, the bound texture and stencil mode are remembered, and each draw is stored with the
 * values in force at that moment. Quads and indexed meshes are stored in one form, so a test can
 * read either the same way. The list of draws grows until a test clears it.
 */
namespace Vamtquist.Engine.Tests.Rendering;

/// <summary>A graphics device that draws nothing and remembers every draw, for tests of order and batching.</summary>
internal sealed class RecordingDevice : IGraphicsDevice
{
    /// <summary>
    /// Textures, targets and programs share this counter, so no two of them get the same number,
    /// and zero is never handed out.
    /// </summary>
    private int _next = 1;
    private int _texture;
    private StencilMode _stencil;

    public List<DrawCall> Draws { get; } = [];

    public string RendererName => "recording";

    public string ApiVersion => "none";

    public int MaxTextureSize => 8192;

    public int CreateTexture(int width, int height, TextureFilter filter, TextureWrap wrap) => _next++;

    public void UploadTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
    }

    public void SetSampling(int texture, TextureFilter filter, TextureWrap wrap)
    {
    }

    public void DestroyTexture(int texture)
    {
    }

    public int CreateRenderTarget(int texture, int width, int height) => _next++;

    public void DestroyRenderTarget(int target)
    {
    }

    public int CreateProgram(string vertexSource, string fragmentSource, out string log)
    {
        log = "";
        return _next++;
    }

    public void DestroyProgram(int program)
    {
    }

    /// <summary>
    /// Every name gets the same location, which does no harm as the uniform setters keep nothing.
    /// </summary>
    public int GetUniformLocation(int program, string name) => 1;

    public void BindTarget(int target, int x, int y, int width, int height)
    {
    }

    public void Clear(Color colour, bool clearColour, bool clearStencil)
    {
    }

    public void UseProgram(int program)
    {
    }

    public void SetUniform(int location, float value)
    {
    }

    public void SetUniform(int location, int value)
    {
    }

    public void SetUniform(int location, Vector4 value)
    {
    }

    public void SetUniform(int location, in Matrix4x4 value)
    {
    }

    public void BindTexture(int unit, int texture)
    {
        // Only unit 0 is recorded as a draw's texture; a bind to another unit must not replace it.
        if (unit == 0)
        {
            _texture = texture;
        }
    }

    public void SetBlend(BlendMode mode)
    {
    }

    public void SetStencil(StencilMode mode) => _stencil = mode;

    /// <summary>
    /// The spans are valid only during the call, so both are copied. Indices are widened to int to
    /// match those that DrawQuads makes, which may pass the 16-bit limit.
    /// </summary>
    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices) =>
        Draws.Add(new DrawCall(vertices.ToArray(), Array.ConvertAll(indices.ToArray(), i => (int)i), _texture, _stencil));

    public void DrawQuads(ReadOnlySpan<Vertex> vertices)
    {
        var indices = new int[vertices.Length / 4 * 6];
        for (int q = 0; q < vertices.Length / 4; q++)
        {
            // Four vertices become two triangles: quad 1 starts at vertex 4 and gets 4, 5, 6, 6,
            // 7, 4, written from index 6 on.
            int v = q * 4;
            int[] quad = [v, v + 1, v + 2, v + 2, v + 3, v];
            quad.CopyTo(indices, q * 6);
        }

        Draws.Add(new DrawCall(vertices.ToArray(), indices, _texture, _stencil, Quads: true));
    }

    /// <summary>
    /// The buffer is left as it was, so pixels can't be tested with this device.
    /// </summary>
    public void ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
    }

    public void Finish()
    {
    }

    /// <summary>The colours of the quads drawn, in the order drawn, one per quad (its first vertex's).</summary>
    public List<uint> QuadColours()
    {
        var colours = new List<uint>();
        foreach (var draw in Draws)
        {
            // Steps by four vertices whatever the kind of draw, so the result has meaning only
            // when all the recorded draws are made of quads.
            for (int v = 0; v < draw.Vertices.Length; v += 4)
            {
                colours.Add(draw.Vertices[v].Color);
            }
        }

        return colours;
    }

    /// <summary>A draw as indexed triangles; a draw of quads lists the indices its quads stand for.</summary>
    public sealed record DrawCall(Vertex[] Vertices, int[] Indices, int Texture, StencilMode Stencil, bool Quads = false);
}
