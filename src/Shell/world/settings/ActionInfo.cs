namespace Vamtquist;

/// <summary>A core action's id and name.</summary>
public sealed class ActionInfo
{
    public byte m_byId;
    public string m_strName = "";
}
