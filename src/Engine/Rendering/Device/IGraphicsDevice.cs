namespace Vamtquist.Engine;

/// <summary>
/// The seam between the renderer and the platform's graphics API. Handles are plain ints, never 0 for a live
/// object; target 0 is the window's own framebuffer. All calls come from the main thread.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>The graphics processor's name, as the driver gives it.</summary>
    string RendererName { get; }

    /// <summary>The API and its version, as the driver gives it (such as "4.5 (Core Profile) Mesa 24.2").</summary>
    string ApiVersion { get; }

    int MaxTextureSize { get; }

    int CreateTexture(int width, int height, TextureFilter filter, TextureWrap wrap);

    /// <summary>Writes RGBA8 pixels, row 0 at the bottom, into a region of the texture.</summary>
    void UploadTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba);

    void SetSampling(int texture, TextureFilter filter, TextureWrap wrap);

    void DestroyTexture(int texture);

    /// <summary>A framebuffer drawing into the texture, with a stencil buffer of the same size.</summary>
    int CreateRenderTarget(int texture, int width, int height);

    void DestroyRenderTarget(int target);

    /// <summary>Compiles and links a program; returns 0 and the compiler's log when that fails.</summary>
    int CreateProgram(string vertexSource, string fragmentSource, out string log);

    void DestroyProgram(int program);

    /// <summary>-1 when the program has no such uniform.</summary>
    int GetUniformLocation(int program, string name);

    /// <summary>Binds a target and sets the viewport, in the target's pixels from its bottom-left corner.</summary>
    void BindTarget(int target, int x, int y, int width, int height);

    /// <summary>Clears the viewport's area of the bound target.</summary>
    void Clear(Color colour, bool clearColour, bool clearStencil);

    void UseProgram(int program);

    void SetUniform(int location, float value);

    void SetUniform(int location, int value);

    void SetUniform(int location, Vector4 value);

    void SetUniform(int location, in Matrix4x4 value);

    void BindTexture(int unit, int texture);

    void SetBlend(BlendMode mode);

    void SetStencil(StencilMode mode);

    /// <summary>A stencil mode with the value that <see cref="StencilMode.EqualToReference"/> compares with.</summary>
    void SetStencil(StencilMode mode, int reference) => SetStencil(mode);

    /// <summary>Draws indexed triangles with the bound program, textures and states.</summary>
    void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices);

    /// <summary>
    /// Draws quads of four vertices each (bottom-left, top-left, top-right, bottom-right), as two triangles
    /// 0-1-2 and 2-3-0 apiece, with the bound program, textures and states; there is no limit of 16-bit indices.
    /// </summary>
    void DrawQuads(ReadOnlySpan<Vertex> vertices);

    /// <summary>Reads RGBA8 pixels of the bound target, row 0 at the bottom.</summary>
    void ReadPixels(int x, int y, int width, int height, Span<byte> rgba);

    /// <summary>Waits until every command sent so far has been carried out.</summary>
    void Finish();
}
