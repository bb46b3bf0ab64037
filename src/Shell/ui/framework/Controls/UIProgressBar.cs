/*
 * Moves a fill between 0 and 1 toward a target counted in 1/10000 units, a little each frame, and
 * keeps the label and the image in step. SetTarget and SetSpeed only store values; OnFrame does
 * the moving through SetProgress, which rounds the fill into nCurrentPercent. Once that count
 * equals the target, the following OnFrame calls the Lua function fetched in OnCreated, and
 * bProcessing limits this to one call per run.
 */
using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A bar that runs toward its target in steps of 1/10000 at a set speed and tells Lua's "Ui.ProgressBar" once it
/// arrives ("OnProgressFinished").
/// </summary>
[LuaExport]
public sealed class UIProgressBar : Component
{
    public const int MAX_PROCESS = 10000;

    public int nTargetPercent;

    public int nCurrentPercent;

    public float fFillAmount;

    /// <summary>Units of 1/10000 a millisecond.</summary>
    public float fSpeed;

    public Image? foregroundImg;

    public Label? labelPercent;

    public Label? labelTitle;

    private Image? mask;
    private Label? percentText;
    private Label? titleText;
    private LuaTable? tablePb;
    private LuaFunction? funcOnFinish;

    public bool bProcessing { get; private set; }

    public void Init()
    {
        bProcessing = false;
        // Forced, so the label is written even when the count is already 0.
        SetProgress(0, onlyWhenChanged: false);
        nCurrentPercent = 0;
        nTargetPercent = 0;
    }

    /// <summary>Takes a target within 0..10000; returns the target in force.</summary>
    public int SetTarget(int target)
    {
        if (target is >= 0 and <= MAX_PROCESS)
        {
            nTargetPercent = target;
        }

        return nTargetPercent;
    }

    /// <summary>Takes a speed of at least 0; returns the speed in force.</summary>
    public float SetSpeed(float speed)
    {
        if (speed >= 0)
        {
            fSpeed = speed;
        }

        return fSpeed;
    }

    public void SetTitle(string text)
    {
        if (titleText is { IsDestroyed: false } title)
        {
            title.Value = text;
        }
    }

    public int GetCurrentProcess() => nCurrentPercent;

    public int GetMaxProcess() => MAX_PROCESS;

    protected override void OnCreated()
    {
        tablePb = CppModule.GetGlobalTable("Ui")?["ProgressBar"] as LuaTable;
        funcOnFinish = tablePb?["OnProgressFinished"] as LuaFunction;
        mask = foregroundImg;
        percentText = labelPercent;
        titleText = labelTitle;
    }

    protected override void OnFrame()
    {
        if (nCurrentPercent != nTargetPercent)
        {
            bProcessing = true;
            float target = nTargetPercent / (float)MAX_PROCESS;
            float delta = target - fFillAmount;
            // At speed 2 and a frame of 0.016 s the step is 2 * 0.016 * 1000 / 10000 = 0.0032, or
            // 32 units; the Min below keeps the last step from passing the target.
            float step = fSpeed * Time.Delta * 1000 / MAX_PROCESS;
            SetProgress(fFillAmount + (MathF.Sign(delta) * MathF.Min(step, MathF.Abs(delta))), onlyWhenChanged: true);
            return;
        }

        // Reached only with the count on target, so giving an idle bar a target equal to its
        // current count reports nothing.
        if (bProcessing)
        {
            bProcessing = false;
            funcOnFinish?.Call(tablePb);
        }
    }

    protected override void OnDestroyed()
    {
        funcOnFinish?.Dispose();
        tablePb?.Dispose();
        funcOnFinish = null;
        tablePb = null;
    }

    private void SetProgress(float fill, bool onlyWhenChanged)
    {
        if (fill is < 0 or > 1)
        {
            return;
        }

        int value = (int)MathF.Round(fill * MAX_PROCESS, MidpointRounding.ToEven);
        if (!onlyWhenChanged || value != nCurrentPercent)
        {
            nCurrentPercent = value;
            if (percentText is { IsDestroyed: false } label)
            {
                label.Value = string.Format(CultureInfo.InvariantCulture, "{0:N2}%", fill * 100);
            }
        }

        // Stored unrounded even when the count stays the same, so steps under one unit add up on a
        // slow bar instead of being lost.
        fFillAmount = fill;
        if (mask is { IsDestroyed: false } image)
        {
            image.FillAmount = fill;
        }
    }
}
