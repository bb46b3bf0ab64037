using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bramt.UI.v02;

/// <summary>The announcement server's answer: {"code": 0, "msg": {"data": [{"notice": "..."}]}}.</summary>
public partial class BulletinContainer
{
    public sealed class BulletinJson
    {
        [JsonPropertyName("code")]
        public int code { get; set; }

        [JsonPropertyName("msg")]
        public BulletinJsonMsg? msg { get; set; }

        /// <summary>The answer mapped from JSON text, or null when it is not JSON of this shape.</summary>
        public static BulletinJson? Read(string body)
        {
            try
            {
                return JsonSerializer.Deserialize<BulletinJson>(body);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    public sealed class BulletinJsonMsg
    {
        [JsonPropertyName("data")]
        public List<BulletinJsonArrayItemContent>? data { get; set; }

        /// <summary>Every announcement's text, in order, empty ones included.</summary>
        public List<string> ToStringList()
        {
            var texts = new List<string>();
            if (data is null)
            {
                return texts;
            }

            foreach (var item in data)
            {
                texts.Add(item?.notice ?? "");
            }

            return texts;
        }
    }

    public sealed class BulletinJsonArrayItemContent
    {
        [JsonPropertyName("notice")]
        public string notice { get; set; } = "";
    }
}
