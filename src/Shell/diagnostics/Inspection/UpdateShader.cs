namespace Vamtquist;

/// <summary>An uploaded shader: the archive it came in and the shader taken from it, or a shader to go back to.</summary>
public sealed class UpdateShader
{
    public string m_FileName = "";
    public string m_ShaderName = "";
    public Shader? m_Shader;

    private Archive? _archive;

    /// <summary>
    /// Replaces the entry's archive and shader with those in the bytes; false, with the entry as it was, when the
    /// bytes hold no archive or the archive no shader of that name.
    /// </summary>
    public bool SetUploadData(string fileName, string shaderName, byte[] shaderAB)
    {
        Archive? archive = Archive.OpenFromBytes(shaderAB, "uploaded " + fileName);
        if (archive is null && _archive is not null)
        {
            // A new build of the same archive has the same name and cannot be open twice; the shader taken from
            // the old one lives on without it.
            _archive.Close(destroyLoadedAssets: false);
            _archive = null;
            archive = Archive.OpenFromBytes(shaderAB, "uploaded " + fileName);
        }

        if (archive is null)
        {
            return false;
        }

        Shader? shader;
        try
        {
            shader = archive.Contains(fileName) ? archive.LoadAsset<Shader>(fileName) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or ContentException or InvalidOperationException)
        {
            EngineLog.Warning("uploaded shader archive " + fileName + " is broken: " + exception.Message);
            shader = null;
        }

        if (shader is null)
        {
            archive.Close(destroyLoadedAssets: true);
            return false;
        }

        Unload();
        m_FileName = fileName;
        m_ShaderName = shaderName;
        m_Shader = shader;
        _archive = archive;
        return true;
    }

    /// <summary>Forgets the shader and closes the archive; what was taken from it stays alive.</summary>
    public void Unload()
    {
        m_FileName = "";
        m_ShaderName = "";
        m_Shader = null;
        _archive?.Close(destroyLoadedAssets: false);
        _archive = null;
    }
}
