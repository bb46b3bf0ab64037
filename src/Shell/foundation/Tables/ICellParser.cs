namespace Vamtquist;

/// <summary>Reads the cells of one table row by column title.</summary>
public interface ICellParser
{
    float GetFloat(string cell);

    float GetFloat(string cell, float def);

    int GetInt(string cell);

    int GetInt(string cell, int def);

    string GetStr(string cell);

    bool GetBool(string cell);

    bool GetBool(string cell, bool def);

    T GetEnum<T>(string cell)
        where T : struct, Enum;

    T GetEnum<T>(string cell, T def)
        where T : struct, Enum;

    Vector4 GetColor(string cell);

    Vector3 GetVec3(string cell);

    Vector3 GetVec3(string cell, Vector3 def);

    Vector2 GetVec2(string cell);

    Vector2 GetVec2(string cell, Vector2 def);
}
