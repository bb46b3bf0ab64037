namespace Vamtquist.Engine;

/// <summary>
/// A content file that cannot be read; <see cref="Errors"/> lists every fault found, each with its place.
/// </summary>
public sealed class ContentException(IReadOnlyList<ContentError> errors)
    : Exception(errors.Count == 1 ? errors[0].ToString() : $"{errors[0]} (and {errors.Count - 1} more)")
{
    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
