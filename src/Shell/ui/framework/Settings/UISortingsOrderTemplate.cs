namespace Vamtquist;

/// <summary>One row of the window settings table: a window's fixed sort order and its two flags.</summary>
public sealed class UISortingsOrderTemplate
{
    public string m_szUIName = "";

    public int m_nSortingOrder;

    public bool m_isAffectedBySystemBack;

    public bool m_enablePreload;
}
