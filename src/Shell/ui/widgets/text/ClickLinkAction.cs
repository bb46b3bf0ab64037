namespace Vamtquist;

/// <summary>Called with the target of a clicked link.</summary>
public delegate void ClickLinkAction(string target);
