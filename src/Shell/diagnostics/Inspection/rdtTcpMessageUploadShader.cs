/*
 * Carries the archive bytes behind their count, so Read knows how many to take.
 */
namespace Vamtquist;

/// <summary>Inspection message, from the inspector: a shader archive and the shader to take from it.</summary>
public sealed class rdtTcpMessageUploadShader : IInspectorMessage
{
    public string m_FileName = "";

    public string m_ShaderName = "";

    /// <summary>
    /// Set by Read alone; Write sends the length of m_ShaderAB instead.
    /// </summary>
    public int m_ByteCount;

    public byte[]? m_ShaderAB;

    public void Write(InspectorWriter writer)
    {
        writer.Write(m_FileName);
        writer.Write(m_ShaderName);
        writer.Write(m_ShaderAB?.Length ?? 0);
        if (m_ShaderAB is { Length: > 0 })
        {
            writer.Write(m_ShaderAB);
        }
    }

    public void Read(InspectorReader reader)
    {
        m_FileName = reader.ReadString();
        m_ShaderName = reader.ReadString();
        m_ByteCount = reader.ReadInt();
        // A count of 0 or less gives null, and the upload handler drops such a message without a
        // reply.
        m_ShaderAB = m_ByteCount >= 1 ? reader.ReadBytes(m_ByteCount) : null;
    }
}
