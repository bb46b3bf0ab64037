namespace tarselsdk;

/// <summary>A builder that posts the bare list, with no head.</summary>
internal sealed class DefaultBatchMessageBuilder : IBatchMessageBuilder
{
    public object BuildBatchMessage(List<object> messages) => messages;
}
