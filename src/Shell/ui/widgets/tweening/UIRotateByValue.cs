using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Turns a marker clockwise with the fill of a progress animation and hides it when the fill is full.</summary>
[LuaExport]
public sealed class UIRotateByValue : Component
{
    public UIProgressTweenAnimation? source;

    public Image? image;

    public void SetRotationByFillAmount(float fillAmount)
    {
        Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, -360 * fillAmount));
        if (fillAmount >= 1)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnStart() => image = source?.image;

    protected override void OnFrame()
    {
        if (image is { IsDestroyed: false } img)
        {
            SetRotationByFillAmount(img.FillAmount);
        }
    }
}
