namespace Brisvane.tc;

/// <summary>Raised with the target of a clicked link.</summary>
public sealed class HrefClickEvent : ComponentEvent<string>
{
}
