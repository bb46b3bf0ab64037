namespace Vamtquist;

/// <summary>A figure the game supplies on demand, such as its current quality level.</summary>
public delegate int HyrnInfoFunInt();
