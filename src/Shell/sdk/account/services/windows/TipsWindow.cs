using System.Numerics;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>A message box with one confirm button; it stays loaded and hides itself when confirmed.</summary>
public sealed class TipsWindow : BaseView
{
    private Label? tips;

    public override void OnInit()
    {
        tips = Transform.Find("BackGround/MiddlePanel/Tips")?.SceneObject.GetComponent<Label>();
        var confirm = Transform.Find("BackGround/BottomPanel/ConfirmButton")?.SceneObject.GetComponent<Button>();
        if (tips is null || confirm is null)
        {
            ZorvLog.Error("Can not find UI component.BackGround/MiddlePanel/Tips");
            return;
        }

        confirm.OnClick.AddListener(OnClose);
    }

    public override void OnShow(object? data)
    {
        Transform.LocalScale = Vector3.One;
        if (tips is not null)
        {
            tips.Value = data as string ?? "";
        }
    }

    public override void OnClose() => Transform.LocalScale = Vector3.Zero;
}
