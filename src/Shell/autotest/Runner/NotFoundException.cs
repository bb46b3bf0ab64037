namespace Vamtquist.AutoTest;

/// <summary>The object a command names is missing or inactive.</summary>
internal sealed class NotFoundException() : Exception(Error.NotFoundMessage);
