namespace ZorvSDK3;

/// <summary>The JSON reply of the "google" resolve service; numbers are held in their decimal text form.</summary>
public sealed class GoogleDNSResolveResponse
{
    public string? Status;
    public List<AnswerData>? Answer;
    public List<QuestionData>? Question;
    public string? Comment;

    public bool IsSuccess() => Status == "0";

    public sealed class AnswerData
    {
        public string? name;
        public string? type;
        public string? TTL;
        public string? data;
    }

    public sealed class QuestionData
    {
        public string? name;
        public string? type;
    }
}
