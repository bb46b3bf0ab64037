using System.Numerics;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>A short message that fades in, stays a second and fades out; reused for every toast.</summary>
public sealed class ToastPanel : BaseView
{
    public float m_TargetAlpha = 1;
    public float m_AlphaSpeed = 3;
    public float m_ShowTime = 0.5f;
    public float m_ShowTimer;
    public bool m_bHasMsg;

    private Label? m_TipText;
    private Label? m_ContenText;
    private UIGroup? m_CanvasGroup;

    public override void OnInit() => SetUp();

    public override void OnShow(object? data) => ShowTip(data as string ?? "");

    public override void OnClose()
    {
    }

    public void ShowTip(string tipText)
    {
        ZorvLog.Info("ShowTip = " + tipText);
        m_bHasMsg = true;
        if (m_CanvasGroup is not null)
        {
            m_CanvasGroup.Alpha = 0;
        }

        m_ShowTimer = 0;
        m_TargetAlpha = 1;
        if (m_TipText is not null)
        {
            m_TipText.Value = tipText;
        }

        if (m_ContenText is not null)
        {
            m_ContenText.Value = tipText;
        }

        Transform.LocalScale = Vector3.One;
    }

    public void HideTip()
    {
        m_bHasMsg = false;
        m_TargetAlpha = 0;
    }

    protected override void OnStart() => SetUp();

    protected override void OnFrame()
    {
        if (m_CanvasGroup is null)
        {
            return;
        }

        if (m_bHasMsg)
        {
            Transform.SetAsLastSibling();
        }

        float alpha = m_CanvasGroup.Alpha;
        if (alpha != m_TargetAlpha)
        {
            alpha += (m_TargetAlpha - alpha) * Math.Min(1, Math.Max(0, m_AlphaSpeed * Time.Delta));
            if (Math.Abs(alpha - m_TargetAlpha) < 0.01f)
            {
                alpha = m_TargetAlpha;
                if (m_TargetAlpha == 0)
                {
                    Transform.LocalScale = Vector3.Zero;
                }
            }

            m_CanvasGroup.Alpha = alpha;
        }

        if (alpha >= 1)
        {
            m_ShowTimer += Time.Delta * m_ShowTime;
            if (m_ShowTimer >= m_ShowTime)
            {
                m_ShowTimer = 0;
                m_bHasMsg = false;
                m_TargetAlpha = 0;
            }
        }
    }

    private void SetUp()
    {
        m_TipText = Transform.Find("TipText")?.SceneObject.GetComponent<Label>();
        m_ContenText = Transform.Find("TipText/TipBackGround/ContentText")?.SceneObject.GetComponent<Label>();
        m_CanvasGroup = SceneObject.GetComponent<UIGroup>();
        if (m_CanvasGroup is null || m_TipText is null)
        {
            ZorvLog.Error("Can not find UI component.TipText");
            return;
        }

        m_CanvasGroup.BlocksRaycasts = false;
        if (!m_bHasMsg)
        {
            m_CanvasGroup.Alpha = 0;
        }
    }
}
