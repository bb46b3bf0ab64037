namespace Vamtquist;

/// <summary>One special state with its localised head word.</summary>
public sealed class SpeStateInfo
{
    public int nStateID;
    public string strStateName = "";
    public string strHeadWord = "";
}
