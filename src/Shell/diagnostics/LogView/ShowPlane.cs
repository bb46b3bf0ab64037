namespace Vamtquist.LumqLogView;

/// <summary>Shows and hides the console's window and its close button together.</summary>
public sealed class ShowPlane : Component
{
    public SceneObject? plane;
    public SceneObject? ClosePlane;
    public bool isShow;

    public void PlaneController()
    {
        isShow = !isShow;
        plane?.SetActive(isShow);
        ClosePlane?.SetActive(isShow);
    }
}
