namespace Vamtquist.Client.Startup;

/// <summary>Hands pointer clicks on an emoji label to its links, and reports the ones that hit no link.</summary>
internal sealed class LinkClickRelay : Component, IPointerClickReceiver
{
    public Action? Missed { get; set; }

    public void OnPointerClick(PointerData data)
    {
        if (SceneObject.GetComponent<EmojiText>() is { } label && !label.OnClick(data))
        {
            Missed?.Invoke();
        }
    }
}
