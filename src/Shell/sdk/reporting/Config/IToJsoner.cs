namespace tarselsdk;

/// <summary>Turns messages into JSON text and back.</summary>
public interface IToJsoner
{
    string ToJson(object obj);

    object? Deserialize(string text);
}
