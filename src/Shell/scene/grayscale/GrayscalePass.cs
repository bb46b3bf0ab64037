using Vamtquist;

namespace PostProcessing;

/// <summary>
/// The full-screen pass that turns a camera's picture grey through the shader "Hidden/Grayscale Effect", run
/// after the camera has drawn; it does its work only while the grayscale setting is active.
/// </summary>
public sealed class GrayscalePass : IFullScreenPass
{
    public static readonly string k_RenderTag = "Grayscale";
    public static readonly int MainTexId = Shader.PropertyToId("_MainTex");
    public static readonly int TempTargetId = Shader.PropertyToId("_TempTargetGrayscale");

    public Grayscale? grayscale;
    public Material? material;
    public RenderTarget? source;
    public RenderTarget? destination;

    public GrayscalePass()
    {
        if (Shader.Find("Hidden/Grayscale Effect") is { } shader)
        {
            material = new Material(shader) { Name = k_RenderTag };
        }
        else
        {
            DebugEx.LogError("shader not found");
        }
    }

    public void Setup(RenderTarget target, RenderTarget dest) => (source, destination) = (target, dest);

    /// <summary>Greys what the camera drew; otherwise hands it on unchanged.</summary>
    public void Render(Camera camera, RenderTarget drawn, RenderTarget into)
    {
        source = drawn;
        grayscale = Grayscale.Current;
        if (material is null)
        {
            DebugEx.LogError("material not created");
            Graphics.Blit(drawn, into);
            return;
        }

        if (!camera.AllowPostProcessing || grayscale is null || !grayscale.IsActive())
        {
            Graphics.Blit(drawn, into);
            return;
        }

        Graphics.Blit(drawn, into, material);
    }
}
