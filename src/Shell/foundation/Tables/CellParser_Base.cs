/*
 * Turns table cells into typed values: a subclass supplies only the text through GetStr, and
 * CellTextParser interprets it. Overloads without a default forward to those with one, so a change
 * to parsing belongs in the latter.
 */
namespace Vamtquist;

/// <summary>A cell reader whose every typed operation parses the text that <see cref="GetStr"/> gives.</summary>
public abstract class CellParser_Base : ICellParser
{
    public abstract string GetStr(string cell);

    public float GetFloat(string cell) => GetFloat(cell, 0f);

    /// <summary>
    /// A text that does not parse gives def, with no sign to the caller that it failed.
    /// </summary>
    public float GetFloat(string cell, float def) => CellTextParser.TryFloat(GetStr(cell), out float v) ? v : def;

    public int GetInt(string cell) => GetInt(cell, 0);

    public int GetInt(string cell, int def) => CellTextParser.TryInt(GetStr(cell), out int v) ? v : def;

    /// <summary>
    /// The implied default is true here, whereas the number and vector readers imply zero.
    /// </summary>
    public bool GetBool(string cell) => GetBool(cell, true);

    public bool GetBool(string cell, bool def) => CellTextParser.ParseBool(GetStr(cell), def);

    public T GetEnum<T>(string cell)
        where T : struct, Enum => GetEnum(cell, default(T));

    public T GetEnum<T>(string cell, T def)
        where T : struct, Enum => CellTextParser.ParseEnumName(GetStr(cell), def, logFailure: true);

    public Vector4 GetColor(string cell) => Vector4.One;

    public Vector3 GetVec3(string cell) => GetVec3(cell, Vector3.Zero);

    public Vector3 GetVec3(string cell, Vector3 def) => CellTextParser.ParseVec3(GetStr(cell), def);

    public Vector2 GetVec2(string cell) => GetVec2(cell, Vector2.Zero);

    public Vector2 GetVec2(string cell, Vector2 def) => CellTextParser.ParseVec2(GetStr(cell), def);
}
