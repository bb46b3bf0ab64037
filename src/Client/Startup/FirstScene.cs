namespace Vamtquist.Client.Startup;

/// <summary>The first scene: the main camera, the interface camera and the object that holds the launch component.</summary>
internal static class FirstScene
{
    public static void Build(int screenHeight)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = screenHeight / 2f / Sprite.DefaultPixelsPerUnit;
        camera.BackgroundColor = new Color(0.05f, 0.06f, 0.09f, 1f);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.CullingMask = Layers.AllMask & ~(1 << Layers.NameToLayer("UI"));
        cameraObject.AddComponent<SceneCameraController>();
        cameraObject.KeepAcrossLoads();

        // The interface camera draws only the interface layer, after the world, over what the main camera drew.
        var uiObject = new SceneObject("UICamera") { Layer = Layers.NameToLayer("UI") };
        var uiCamera = uiObject.AddComponent<Camera>();
        uiCamera.OrthographicSize = camera.OrthographicSize;
        uiCamera.Depth = camera.Depth + 1;
        uiCamera.ClearFlags = CameraClear.DepthOnly;
        uiCamera.CullingMask = 1 << uiObject.Layer;
        uiCamera.AllowPostProcessing = false;
        uiObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        uiObject.AddComponent<UICameraController>();
        uiObject.KeepAcrossLoads();
        AudioEngine.AudioEngineScene.AddManager();
        new SceneObject("GameStart").AddComponent<GameStart>();
        new SceneObject("SampleWindowsKey").AddComponent<SampleWindowsKey>().SceneObject.KeepAcrossLoads();
    }
}
