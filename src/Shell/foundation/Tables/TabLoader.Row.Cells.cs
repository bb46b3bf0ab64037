namespace Vamtquist;

public static partial class TabLoader
{
    public sealed partial class Row
    {
        public float GetFloat(string cell) => GetFloat(cell, 0f);

        public float GetFloat(string cell, float def)
        {
            GetAB(cell, out int start, out int end);
            if (end < start || start < 0)
            {
                return def;
            }

            int i = start;
            float value = Str.T.NextF(tabReader.Text!, ref i);
            return i == end + 1 ? value : def;
        }

        public int GetInt(string cell) => GetInt(cell, 0);

        public int GetInt(string cell, int def)
        {
            GetAB(cell, out int start, out int end);
            return GetInt(start, end, def);
        }

        public string GetStr(string cell)
        {
            GetAB(cell, out int start, out int end);
            return CellText(start, end);
        }

        public bool GetBool(string cell) => GetBool(cell, true);

        public bool GetBool(string cell, bool def)
        {
            if (!HasCell(cell))
            {
                GetAB(cell, out _, out _);
            }

            GetAB(cell, out int start, out int end);
            if (end < start || start < 0)
            {
                return def;
            }

            // int.MaxValue is the scan's "no integer" answer.
            int number = GetInt(start, end, int.MaxValue);
            if (number != int.MaxValue)
            {
                return number != 0;
            }

            int i = start;
            bool value = Str.T.NextB(tabReader.Text!, ref i);
            return i == end + 1 ? value : CellTextParser.ParseBool(CellText(start, end), def);
        }

        public T GetEnum<T>(string cell)
            where T : struct, Enum => GetEnum(cell, default(T));

        public T GetEnum<T>(string cell, T def)
            where T : struct, Enum
        {
            if (!HasCell(cell))
            {
                GetAB(cell, out _, out _);
            }

            GetAB(cell, out int start, out int end);
            if (end < start || start < 0)
            {
                return def;
            }

            int number = GetInt(start, end, int.MinValue);
            return number != int.MinValue
                ? CellTextParser.EnumOf<T>(number)
                : CellTextParser.ParseEnumName(CellText(start, end), def, logFailure: true);
        }

        /// <summary>Opaque white; the cell is not read.</summary>
        public Vector4 GetColor(string cell) => Vector4.One;

        public Vector3 GetVec3(string cell) => GetVec3(cell, Vector3.Zero);

        public Vector3 GetVec3(string cell, Vector3 def) => CellTextParser.ParseVec3(GetStr(cell), def);

        public Vector2 GetVec2(string cell) => GetVec2(cell, Vector2.Zero);

        public Vector2 GetVec2(string cell, Vector2 def) => CellTextParser.ParseVec2(GetStr(cell), def);
    }
}
