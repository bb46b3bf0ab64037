namespace Vamtquist.Engine;

/// <summary>
/// A post-processing step of a camera: it gets what the camera drew and must fill the destination, usually with
/// <see cref="Graphics.Blit(RenderTarget, RenderTarget?, Material?)"/>. Passes run in the order they were added.
/// </summary>
public interface IFullScreenPass
{
    void Render(Camera camera, RenderTarget source, RenderTarget destination);
}
