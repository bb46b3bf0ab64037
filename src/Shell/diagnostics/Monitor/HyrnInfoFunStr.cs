namespace Vamtquist;

/// <summary>A text the game supplies on demand, such as the role name or an open-world mark.</summary>
public delegate string HyrnInfoFunStr();
