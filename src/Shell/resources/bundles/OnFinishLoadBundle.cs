namespace Vamtquist;

/// <summary>Answer of an archive open; the archive is null when the open failed.</summary>
public delegate void OnFinishLoadBundle(Archive? bundle, object?[]? param);
