namespace Vamtquist.AutoTest;

/// <summary>One public method as a driver sees it: its name, its return type's short name, its parameter types.</summary>
/// <param name="parameterTypes">The full names of the parameter types in order; null when it takes none.</param>
public sealed record MethodDetail(string methodName, string returnType, string[]? parameterTypes);
