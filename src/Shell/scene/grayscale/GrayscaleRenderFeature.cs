using Vamtquist;

namespace PostProcessing;

/// <summary>
/// Plugs the grayscale pass into rendering: every camera that allows post-processing gets the one pass, queued
/// while the grayscale setting in force is active and taken off again otherwise, so that colour costs nothing.
/// </summary>
public sealed class GrayscaleRenderFeature
{
    private static GrayscaleRenderFeature? s_instance;

    public GrayscalePass? pass;

    /// <summary>Makes the feature once and hooks it into every camera's rendering.</summary>
    public static void Install()
    {
        if (s_instance is not null)
        {
            return;
        }

        s_instance = new GrayscaleRenderFeature();
        s_instance.Create();
        Camera.BeginRendering += s_instance.AddRenderPasses;
    }

    public void Create() => pass = new GrayscalePass();

    public void AddRenderPasses(Camera camera)
    {
        if (pass is null || !camera.AllowPostProcessing)
        {
            return;
        }

        bool queued = false;
        foreach (IFullScreenPass existing in camera.FullScreenPasses)
        {
            queued |= existing == pass;
        }

        bool wanted = Grayscale.Current?.IsActive() == true;
        if (wanted && !queued)
        {
            camera.AddFullScreenPass(pass);
        }
        else if (!wanted && queued)
        {
            camera.RemoveFullScreenPass(pass);
        }
    }
}
