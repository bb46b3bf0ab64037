using System.Numerics;

namespace Vamtquist.StandIns.PcLibraries;

/// <summary>
/// The mini browser's consent window: the terms' address with agree and refuse buttons, over everything. A
/// person answers with a click; with a set answer (headless runs) it answers itself after a few frames, so a
/// screenshot can still show it. The answer goes to the library's callback from a thread of its own.
/// </summary>
public sealed class PrivacyPrompt : Component
{
    /// <summary>Frames the prompt stays up before a set answer is given.</summary>
    public const int SetAnswerFrames = 30;

    private Action<bool>? _answer;
    private bool? _setAnswer;
    private int _frames;

    public static PrivacyPrompt Show(string page, bool? setAnswer, Action<bool> answer)
    {
        var canvas = new SceneObject("MiniBrowserPrivacy") { Layer = Layers.NameToLayer("UI") }.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = 30000;
        var scaler = canvas.SceneObject.AddComponent<ScreenScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.Mode = ScaleMode.Expand;
        var root = canvas.Rect();
        UIFactory.Fill(UIFactory.Panel("Shade", root, Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.6f)).Rect);
        var window = UIFactory.Panel("Window", root, Vector2.Zero, new Vector2(720, 300), new Color(0.95f, 0.95f, 0.97f));
        UIFactory.Label("Title", window.Transform, new Vector2(0, 105), new Vector2(660, 40),
            "Privacy terms · 隐私条款", fontSize: 26, alignment: TextAnchor.MiddleCenter);
        UIFactory.Label("Text", window.Transform, new Vector2(0, 40), new Vector2(660, 60),
            "Please read and agree to the terms to play. 请阅读并同意条款后开始游戏。", fontSize: 18, alignment: TextAnchor.MiddleCenter);
        UIFactory.Label("Page", window.Transform, new Vector2(0, -10), new Vector2(660, 30), page, fontSize: 12,
            alignment: TextAnchor.MiddleCenter);
        var agree = UIFactory.Button("Agree", window.Transform, new Vector2(-130, -95), new Vector2(200, 50), "Agree · 同意");
        var refuse = UIFactory.Button("Refuse", window.Transform, new Vector2(130, -95), new Vector2(200, 50), "Refuse · 拒绝");
        var prompt = canvas.SceneObject.AddComponent<PrivacyPrompt>();
        prompt._answer = answer;
        prompt._setAnswer = setAnswer;
        agree.OnClick.AddListener(() => prompt.Answer(true));
        refuse.OnClick.AddListener(() => prompt.Answer(false));
        return prompt;
    }

    protected override void OnFrame()
    {
        if (_setAnswer is { } set && ++_frames >= SetAnswerFrames)
        {
            Answer(set);
        }
    }

    private void Answer(bool agree)
    {
        var answer = _answer;
        _answer = null;
        if (answer is null)
        {
            return;
        }

        Console.WriteLine($"mini browser: privacy terms answered: {(agree ? "agree" : "refuse")}");
        new Thread(() => answer(agree)) { IsBackground = true, Name = "lite browser" }.Start();
        SceneObject.Destroy();
    }
}
