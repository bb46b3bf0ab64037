namespace tarselsdk;

/// <summary>What of a batch may reach the disk: the login ticket of a login result is stored as "".</summary>
internal static class StoredBatch
{
    private const string Ticket = "authInfo";

    /// <summary>
    /// The batch, or a copy of it in which every message body's ticket is blank; the batch that was posted is
    /// not changed.
    /// </summary>
    public static object WithoutSecrets(object batch)
    {
        if (batch is not OrderedDictionary<string, object?> whole || whole.GetValueOrDefault("content") is not List<object> content)
        {
            return batch;
        }

        List<object>? copied = null;
        for (int i = 0; i < content.Count; i++)
        {
            if (content[i] is OrderedDictionary<string, object?> message
                && message.GetValueOrDefault("EventBody") is OrderedDictionary<string, object?> body
                && body.TryGetValue(Ticket, out object? ticket)
                && ticket is not (null or ""))
            {
                copied ??= new List<object>(content);
                var blankBody = new OrderedDictionary<string, object?>(body, StringComparer.Ordinal) { [Ticket] = "" };
                copied[i] = new OrderedDictionary<string, object?>(message, StringComparer.Ordinal) { ["EventBody"] = blankBody };
            }
        }

        if (copied is null)
        {
            return batch;
        }

        return new OrderedDictionary<string, object?>(whole, StringComparer.Ordinal) { ["content"] = copied };
    }
}
