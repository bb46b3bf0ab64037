namespace Vamtquist.Client.Startup;

/// <summary>The first scene: the main camera and the object that holds the launch component.</summary>
internal static class FirstScene
{
    public static void Build(int screenHeight)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = screenHeight / 2f / Sprite.DefaultPixelsPerUnit;
        camera.BackgroundColor = new Color(0.05f, 0.06f, 0.09f, 1f);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.KeepAcrossLoads();
        new SceneObject("GameStart").AddComponent<GameStart>();
    }
}
