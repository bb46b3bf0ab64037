namespace Vamtquist.AutoTest;

/// <summary>One public constructor: the full names of its parameter types, or null when it takes none.</summary>
public sealed record ConstructorDetail(string[]? parameterTypes);
