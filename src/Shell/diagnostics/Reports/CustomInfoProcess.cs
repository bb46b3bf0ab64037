/*
 * Writes the caller's own data behind the common head, without the account, quality or scene
 * groups.
 */
namespace Vamtquist;

/// <summary>Builds a custom report from a text, from pairs, or both.</summary>
public sealed class CustomInfoProcess : IProcess
{
    public CustomInfoProcess()
        : base(512)
    {
    }

    public void CollectCustom(HyrnFPSMeasureTimer monitor, string? text, IReadOnlyDictionary<string, string>? pairs)
    {
        _ = monitor;
        Begin("customInfo");
        if (!string.IsNullOrEmpty(text))
        {
            AppendData2("datas", text);
        }

        if (pairs is not null)
        {
            foreach (var (key, value) in pairs)
            {
                // Keys and values are escaped, but keys are not checked for repeats: a pair named
                // "datas" adds a second field beside the text's.
                AppendData2(key, value);
            }
        }
    }
}
