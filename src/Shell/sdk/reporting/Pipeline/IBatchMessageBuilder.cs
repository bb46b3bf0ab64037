namespace tarselsdk;

/// <summary>Wraps a list of messages into what is posted; it does not keep the list.</summary>
internal interface IBatchMessageBuilder
{
    object BuildBatchMessage(List<object> messages);
}
