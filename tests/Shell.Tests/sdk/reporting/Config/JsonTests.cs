/*
 * Fixes the exact text JsonUtil writes and the types it reads back. The writer test compares one
 * whole string, so key order, escapes and number formats are held together, while the reader test
 * checks types and order value by value.
 */
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Config;

public sealed class JsonTests
{
    [Fact]
    public void The_writer_keeps_key_order_and_escapes_everything_outside_printable_ascii_in_lowercase()
    {
        var message = new OrderedDictionary<string, object?>
        {
            ["z"] = "设备",
            ["a"] = "q\"\\\n\t\u0001",
            ["n"] = new List<object?> { 1, 2L, 0.1, 1e21, true, null },
            ["body"] = new Dictionary<string, object> { ["x"] = 1.5f },
        };

        // Among the numbers, 1e21 becomes 1E+21 while 0.1 and the float 1.5 keep their short form.
        Assert.Equal(
            "{\"z\":\"\\u8bbe\\u5907\",\"a\":\"q\\\"\\\\\\n\\t\\u0001\",\"n\":[1,2,0.1,1E+21,true,null],\"body\":{\"x\":1.5}}",
            JsonUtil.ToJson(message));
    }

    [Fact]
    public void The_reader_gives_ordered_dictionaries_longs_and_doubles_and_null_for_bad_text()
    {
        var read = Assert.IsType<OrderedDictionary<string, object?>>(JsonUtil.Deserialize("{\"b\":1,\"a\":[2.5,\"\\u8bbe\"],\"c\":null}"));

        Assert.Equal(["b", "a", "c"], read.Keys);
        Assert.Equal(1L, read["b"]);
        Assert.Equal(new List<object?> { 2.5, "设" }, read["a"]);
        // Text that breaks off in the middle of an object gives null, not an exception.
        Assert.Null(JsonUtil.Deserialize("{\"head\":"));
        Assert.Null(JsonUtil.ToJson(null));
    }
}
