/*
 * Counts a skill's remaining time down in OnFrame and mirrors it in a text, two fill masks and the
 * button's interactable state. Run stores the times and use points, UpdateCDState picks which text
 * and mask show and sets _Working, and OnFrame then subtracts the frame time until it drops below
 * zero and Reset ends the display. SetUsePoint can change the stored uses in between without
 * touching the times.
 */
using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The cooldown display of one skill button: a whole-second count-down, a fill mask that empties as it runs, an
/// optional count of stored uses that keeps the button usable, and a refresh effect when the skill is ready.
/// </summary>
[LuaExport]
public sealed class UISkillCountDown : Component
{
    public Label? _CD;
    public Label? _CDUsePoint;
    public Image? _Mask;
    public Image? _MaskUsePoint;
    public Button? _Button;
    public ClipPlayer? _Effect;

    public bool _Working;
    public float _fTimeNow;
    public float _fTimeTotal;
    public bool _bIsUsePoint;
    public int _nUsePoint;
    public int _nPerUsePoint = 1;
    /// <summary>
    /// Last whole second reached by the count-down; OnFrame rewrites the text only when the rounded
    /// time falls below it.
    /// </summary>
    public int _ShowCD;
    /// <summary>
    /// True once a working frame has passed since the last enabling. It holds the refresh effect
    /// back when a cooldown ends on the first such frame, and Reset leaves it as it is.
    /// </summary>
    public bool _running;

    /// <summary>Starts a cooldown display; invalid times end it at once with the button usable.</summary>
    public void Run(bool bIsUsePoint, int nUsePoint, int nPerUsePoint, float fTimeNow, float fTimeTotal)
    {
        Reset(false);
        _fTimeNow = fTimeNow;
        _fTimeTotal = fTimeTotal;
        _bIsUsePoint = bIsUsePoint;
        _nUsePoint = nUsePoint;
        _nPerUsePoint = nPerUsePoint <= 1 ? 1 : nPerUsePoint;
        UpdateCDState();

        // The count-down steps down from the number shown now, which rounds halves away from zero.
        _ShowCD = (int)Math.Round(fTimeNow, MidpointRounding.AwayFromZero);
        // Has to follow UpdateCDState, which sets _Working and may lock the button; this branch
        // undoes both for times that cannot be counted down.
        if (_fTimeNow <= 0 || _fTimeTotal <= 0 || _fTimeNow > _fTimeTotal)
        {
            SetText(_CD, "");
            _Working = false;
            SetFill(0);
            SetInteractable(true);
        }
    }

    public void SetUsePoint(bool bIsUsePoint, int nPoint, int nPerUsePoint)
    {
        // Compared before the new count is stored, so the effect plays only when points were
        // gained.
        if (_Effect is not null && nPoint > _nUsePoint && _running)
        {
            ShowRefreshEffect();
        }

        _bIsUsePoint = bIsUsePoint;
        _nUsePoint = nPoint;
        _nPerUsePoint = nPerUsePoint <= 1 ? 1 : nPerUsePoint;
        UpdateCDState();
    }

    public void SetButtonInteractable(bool bInteractable) => SetInteractable(bInteractable);

    /// <summary>Stops the display; which texts and masks show stays.</summary>
    public void Reset(bool start)
    {
        // The use-point fields are kept, so a later SetUsePoint still compares with the last
        // count.
        SetFill(0);
        SetText(_CD, "");
        _fTimeNow = 0;
        _fTimeTotal = 0;
        _Working = false;
        SetInteractable(true);
    }

    public void UpdateCDState()
    {
        int uses = 0;
        if (_bIsUsePoint)
        {
            // Whole uses only: 5 points at 2 per use give 2. Run and SetUsePoint raise the divisor
            // to at least 1, which rules out a division by zero.
            uses = _nUsePoint / _nPerUsePoint;
        }

        bool usable = _bIsUsePoint && uses >= 1;
        Show(_CD, !usable);
        Show(_CDUsePoint, usable);
        Show(_Mask, !usable);
        Show(_MaskUsePoint, usable);
        // Without a stored use the button stays locked until Reset releases it at the end of the
        // cooldown.
        SetInteractable(usable);
        SetText(_CD, string.Format(CultureInfo.InvariantCulture, "{0:0}", _fTimeNow));
        SetText(_CDUsePoint, string.Format(CultureInfo.InvariantCulture, "{0}", uses));
        _Working = true;
    }

    public void ShowRefreshEffect()
    {
        if (_Effect is { IsDestroyed: false } effect)
        {
            effect.Stop();
            effect.Play();
        }
    }

    protected override void OnEnabled()
    {
        if (_Effect is { IsDestroyed: false } effect)
        {
            var t = effect.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                // Switches off the direct children only; the effect's own object keeps its state.
                t.GetChild(i).SceneObject.SetActive(false);
            }
        }
    }

    protected override void OnDisabled() => _running = false;

    protected override void OnFrame()
    {
        if (!_Working)
        {
            return;
        }

        _fTimeNow -= Time.Delta;
        if (_fTimeNow < 0)
        {
            if (_running)
            {
                ShowRefreshEffect();
            }

            // Clears _Working too, so later frames return early until UpdateCDState sets it again.
            Reset(false);
        }
        else
        {
            // Starting from 2.5 the stored number is 3; at 2.4 this rounds to 2, which is lower,
            // so the text changes once and then waits for 1.
            int r = (int)Math.Round(_fTimeNow, MidpointRounding.ToEven);
            if (r < _ShowCD)
            {
                _ShowCD = r;
                SetText(_CD, r.ToString(CultureInfo.InvariantCulture));
            }

            // The filled share equals the time left: 3 of 12 seconds gives 0.25.
            SetFill(_fTimeTotal > 0 ? _fTimeNow / _fTimeTotal : 0);
        }

        // Set after the end check above, so that check sees the value from earlier frames.
        _running = true;
    }

    private void SetFill(float amount)
    {
        if (_Mask is { IsDestroyed: false } mask)
        {
            mask.FillAmount = amount;
        }

        if (_MaskUsePoint is { IsDestroyed: false } usePointMask)
        {
            usePointMask.FillAmount = amount;
        }
    }

    private void SetInteractable(bool value)
    {
        if (_Button is { IsDestroyed: false } button)
        {
            button.Interactable = value;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is { IsDestroyed: false })
        {
            label.Value = text;
        }
    }

    private static void Show(Component? part, bool show)
    {
        if (part is { IsDestroyed: false })
        {
            part.SceneObject.SetActive(show);
        }
    }
}
