using System.Numerics;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The help window of the QR flows: the scan guide picture and a back button that closes it.</summary>
public abstract class QrCodeGuideWindow : BaseView
{
    public const string GuideFile = "zorv_scanguide.png";

    /// <summary>The application's read-only data folder, where the guide picture ships.</summary>
    public static Func<string> StreamingAssetsFolder { get; set; } =
        () => Path.Combine(Application.InstalledFolder, "StreamingAssets");

    /// <summary>Whether the picture's path is logged as an error (login help) or as information (pay help).</summary>
    protected abstract bool LogPathAsError { get; }

    public override void OnInit()
    {
        FindWidget<Button>("BackGround/BackButton")?.OnClick.AddListener(CloseUI);
        string folder = StreamingAssetsFolder();
        if (!Directory.Exists(folder) || Directory.GetFiles(folder, GuideFile) is not [string file, ..])
        {
            return;
        }

        if (LogPathAsError)
        {
            ZorvLog.Error("fileUrl = " + file);
        }
        else
        {
            ZorvLog.Info("fileUrl = " + file);
        }

        var texture = Texture.Decode(File.ReadAllBytes(file), GuideFile);
        if (FindWidget<Image>("BackGround/CoverImage") is { } cover)
        {
            cover.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        }
    }

    public override void OnShow(object? data)
    {
    }

    public override void OnClose()
    {
    }
}
