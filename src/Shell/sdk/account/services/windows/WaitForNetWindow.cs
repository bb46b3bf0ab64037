/*
 * Visibility is carried by the root's scale, one when shown and zero when closed, while m_bHasShow
 * gates the time-out clock. OnFrame adds each frame's time to m_WaitTimer until it reaches
 * m_DefaultTime, then raises the toast and asks WinManager to close the window. OnClose zeroes the
 * clock, so the next show starts from a full wait.
 */
using System.Numerics;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The network wait spinner: turns while shown and gives up with a toast after ten seconds.</summary>
public class WaitForNetWindow : BaseView
{
    public float m_RotateSpeed = 360f;
    public float m_DefaultTime = 10f;
    public bool m_bHasShow;
    public float m_WaitTimer;

    private Transform? m_LoadingTransform;

    public override void OnInit()
    {
        m_LoadingTransform = Transform.Find("BackGround/LoadingImage");
        if (m_LoadingTransform is null)
        {
            ZorvLog.Info("Can not find UI component.BackGround/LoadingImage");
        }
    }

    /// <summary>Shows on top; showing it again while shown does not restart its time-out.</summary>
    public override void OnShow(object? data)
    {
        Transform.SetAsLastSibling();
        Transform.LocalScale = Vector3.One;
        m_bHasShow = true;
    }

    public override void OnClose()
    {
        Transform.LocalScale = Vector3.Zero;
        m_bHasShow = false;
        m_WaitTimer = 0;
    }

    protected override void OnFrame()
    {
        // The spin follows the scale, not m_bHasShow. A frame of 0.05 seconds at 360 degrees per
        // second turns the image by -18 degrees.
        if (Vector3.Distance(Transform.LocalScale, Vector3.One) < 0.00001f && m_LoadingTransform is not null)
        {
            m_LoadingTransform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                -m_RotateSpeed * Time.Delta * MathF.PI / 180f);
        }

        if (!m_bHasShow)
        {
            return;
        }

        m_WaitTimer += Time.Delta;
        if (m_WaitTimer >= m_DefaultTime)
        {
            WinManager.Instance.ShowToast("网络访问超时");
            WinManager.Instance.CloseUI(WinName);
            // Stops the clock here too, so the next frame cannot raise a second toast.
            m_bHasShow = false;
        }
    }
}
