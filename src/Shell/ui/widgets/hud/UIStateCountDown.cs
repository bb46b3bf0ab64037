/*
 * Run arms the timer and locks the button, OnFrame then subtracts the frame time and refreshes
 * text and mask, and Stop clears the text and unlocks the button. Stop runs when the time falls
 * below zero, or when called from outside, directly or through Reset. Text, mask and button are
 * each optional: a missing or destroyed one is skipped while the timer goes on.
 */
using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The remaining time of a timed state, with one decimal, and a mask that fills as the time runs out.</summary>
[LuaExport]
public sealed class UIStateCountDown : Component
{
    public Label? _CD;
    public Image? _Mask;
    public Button? _Button;
    public bool _Working;
    public float _fLeftTime;
    public float _fTimeTotal;

    /// <summary>Tenths of a second last written to the text.</summary>
    public int nShowCdMul10;

    /// <summary>Starts the count-down; ignored unless 0 &lt; fLeftTime ≤ fTimeTotal.</summary>
    public void Run(float fLeftTime, float fTimeTotal)
    {
        // The negated form refuses NaN too, and a positive total keeps the division in OnFrame off
        // zero.
        if (!(fTimeTotal > 0 && fLeftTime > 0 && fLeftTime <= fTimeTotal))
        {
            return;
        }

        _fLeftTime = fLeftTime;
        _fTimeTotal = fTimeTotal;
        _Working = true;
        SetInteractable(false);
    }

    public void Stop(bool bShowMask)
    {
        if (_CD is { IsDestroyed: false } text)
        {
            text.Value = "";
        }

        _Working = false;
        if (_Mask is { IsDestroyed: false } mask)
        {
            // Running out passes true and leaves the mask full; Reset passes false and empties it.
            mask.FillAmount = bShowMask ? 1 : 0;
        }

        SetInteractable(true);
    }

    public void Reset()
    {
        Stop(false);
        _fLeftTime = 0;
        _fTimeTotal = 0;
    }

    protected override void OnFrame()
    {
        if (!_Working)
        {
            return;
        }

        _fLeftTime -= Time.Delta;
        if (_fLeftTime < 0)
        {
            Stop(true);
            return;
        }

        if (_CD is { IsDestroyed: false } text)
        {
            // Whole tenths, so the text is rebuilt only when this number changes: 2.34 s gives 23
            // and shows 2.3.
            int t = (int)Math.Round(_fLeftTime * 10, MidpointRounding.ToEven);
            if (t != nShowCdMul10 && text.SceneObject.ActiveInHierarchy)
            {
                text.Value = (t / 10f).ToString("N1", CultureInfo.CurrentCulture);
                nShowCdMul10 = t;
            }
        }

        if (_Mask is { IsDestroyed: false } mask)
        {
            // With 3 of 12 seconds left the fill is 0.75.
            mask.FillAmount = 1 - (_fLeftTime / _fTimeTotal);
        }
    }

    private void SetInteractable(bool value)
    {
        if (_Button is { IsDestroyed: false } button)
        {
            button.Interactable = value;
        }
    }
}
