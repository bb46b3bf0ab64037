using System.Text;

namespace Vamtquist.Engine.Rendering;

/// <summary>One compiled program of a shader for one set of keywords, with its uniform locations.</summary>
internal sealed class ShaderVariant
{
    /// <summary>Where each vertex field arrives; the device binds attributes by these locations.</summary>
    public const string AttributeHeader = """
        #ifdef VERTEX
        layout(location = 0) in vec3 in_Position;
        layout(location = 1) in vec4 in_Color;
        layout(location = 2) in vec2 in_UV;
        layout(location = 3) in vec2 in_UV1;
        #endif
        uniform mat4 _ViewProjection;

        """;

    private readonly Dictionary<int, int> _locations = [];
    private readonly IGraphicsDevice _device;

    private ShaderVariant(IGraphicsDevice device, int program)
    {
        _device = device;
        Program = program;
        if (program != 0)
        {
            ViewProjection = device.GetUniformLocation(program, "_ViewProjection");
        }
    }

    /// <summary>0 when the shader failed to compile with these keywords (already logged).</summary>
    public int Program { get; }

    public int ViewProjection { get; }

    public static ShaderVariant Compile(IGraphicsDevice device, Shader shader, IReadOnlyList<string> keywords)
    {
        string vertex = Assemble(shader.Source, "VERTEX", keywords);
        string fragment = Assemble(shader.Source, "FRAGMENT", keywords);
        int program = device.CreateProgram(vertex, fragment, out string log);
        if (program == 0)
        {
            Graphics.LogError($"Shader '{shader.Name}' [{string.Join(' ', keywords)}] does not compile: {log.Trim()}");
        }

        return new ShaderVariant(device, program);
    }

    /// <summary>The uniform's location in this program, -1 when it has none; looked up once per property.</summary>
    public int Location(int propertyId)
    {
        if (!_locations.TryGetValue(propertyId, out int location))
        {
            location = _device.GetUniformLocation(Program, Shader.IdToName(propertyId));
            _locations.Add(propertyId, location);
        }

        return location;
    }

    private static string Assemble(string source, string stage, IReadOnlyList<string> keywords)
    {
        var text = new StringBuilder("#version 330 core\n");
        text.Append("#define ").Append(stage).Append('\n');
        foreach (string keyword in keywords)
        {
            text.Append("#define ").Append(keyword).Append(" 1\n");
        }

        text.Append(AttributeHeader);
        text.Append("#line 1\n");
        text.Append(StripVersion(source));
        return text.ToString();
    }

    private static string StripVersion(string source) =>
        source.TrimStart().StartsWith("#version", StringComparison.Ordinal)
            ? source[(source.IndexOf('\n') + 1)..]
            : source;
}
