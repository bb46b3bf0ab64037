namespace Vamtquist.AutoTest;

/// <summary>The fixed failure texts that drivers recognise by substring.</summary>
public static class Error
{
    public const string NotFoundMessage = "error:notFound";
    public const string ExceptionMessage = "error:exceptionOccur";
}
