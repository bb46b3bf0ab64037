using System.Text;

namespace Vamtquist.AutoTest;

/// <summary>
/// The wire of the automation server: one socket read is one request text, and every reply is written as
/// "altstart::" + payload + "::altLog::::altend" in UTF-8, with nothing between frames.
/// </summary>
public sealed class MsgProtocol : ProtoFilter
{
    public const int HEADER_SIZE = 4;

    private const string FrameStart = "altstart::";
    private const string FrameEnd = "::altLog::::altend";

    private readonly Lock _gate = new();
    private List<string> _msgs = [];

    public byte[] buf { get; } = [];

    public void input(byte[] data)
    {
        string text = Encoding.UTF8.GetString(data);
        lock (_gate)
        {
            _msgs.Add(text);
        }
    }

    public List<string>? swap_msgs()
    {
        lock (_gate)
        {
            if (_msgs.Count == 0)
            {
                return null;
            }

            var taken = _msgs;
            _msgs = [];
            return taken;
        }
    }

    public byte[] pack(string content) => Encoding.UTF8.GetBytes(FrameStart + content + FrameEnd);
}
