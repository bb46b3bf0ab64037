using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Keeps an agree button disabled and hidden until a text has been scrolled to its end.</summary>
[LuaExport]
public sealed class WhenScrollEnd : Component, IDragReceiver
{
    public Button? AgreeBtn;

    public Button? NextBtn;

    public Scrollbar? Scrollbar;

    public float _deltaHeight = 0.02f;

    private ScrollView? _scrollRect;

    /// <summary>Opens the gate once the position is within the last part of the range; 0 is the bottom.</summary>
    public void CheckIfIsEnd(float pos)
    {
        if (AgreeBtn is not { IsDestroyed: false } agree || agree.Interactable || pos > _deltaHeight)
        {
            return;
        }

        agree.Interactable = true;
        agree.SceneObject.SetActive(true);
        if (NextBtn is { IsDestroyed: false } next)
        {
            next.SceneObject.SetActive(false);
        }
    }

    public void OnDrag(PointerData data)
    {
        if (_scrollRect is { IsDestroyed: false } scroll)
        {
            CheckIfIsEnd(scroll.VerticalNormalizedPosition);
        }
    }

    protected override void OnCreated()
    {
        _scrollRect = GetComponent<ScrollView>();
        Scrollbar?.OnValueChanged.AddListener(CheckIfIsEnd);

        // The view moves its scrollbar without telling the bar's listeners, so a text scrolled by the wheel or by
        // the next button reaches its end only through the view's own change.
        _scrollRect?.OnValueChanged.AddListener(OnScrolled);
    }

    private void OnScrolled(Vector2 position) => CheckIfIsEnd(position.Y);
}
