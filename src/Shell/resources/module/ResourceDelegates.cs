namespace Vamtquist;

/// <summary>Called once when a resource task finishes: the loaded object (or null) and the caller's parameter.</summary>
public delegate void OnResourceFinishEventHandler(object? obj, object? param);

/// <summary>Whether a resource task is ready to finish.</summary>
public delegate bool CheckDoneHandler(object? obj, object? param);
