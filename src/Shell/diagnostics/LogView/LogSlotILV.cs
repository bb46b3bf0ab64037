namespace Vamtquist.LumqLogView;

/// <summary>One reusable row of the log console's list.</summary>
public sealed class LogSlotILV : Component
{
    public Image? icon;
    public Label? content;
    public Button? button;
    public Label? counter;
    public Component? script;
}
