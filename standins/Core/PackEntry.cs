namespace Vamtquist.StandIns.Core;

/// <summary>Where one file of a pack lies in its data file, and how it is stored.</summary>
internal readonly record struct PackEntry(long Offset, int StoredSize, int Size, bool Compressed);
