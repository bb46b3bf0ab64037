/*
 * Describes one level's settings as plain integer fields and fills them from a table row by
 * reflection. LoadQualitySetting calls FromRow for each row, and the instance chosen for the
 * current level is what the other methods read through Row. The field names are the column names,
 * so renaming a field changes which column is read.
 */
using System.Reflection;
using Vamtquist.Scripting;

namespace Vamtquist;

public sealed partial class QualityModule
{
    /// <summary>
    /// One row of the quality table. Each field is filled from the column of its name; a missing or non-integer
    /// cell keeps the field's initial value.
    /// </summary>
    [LuaExport]
    public sealed class QualitySetting
    {
        /// <summary>
        /// The flags leave out this private static field itself. A new public instance field is
        /// picked up as a column automatically, but it must be an int for the cast in FromRow to
        /// work.
        /// </summary>
        private static readonly FieldInfo[] Columns = typeof(QualitySetting).GetFields(BindingFlags.Public | BindingFlags.Instance);

        public int MaxSceneObjectPoolCount;
        public int MinSceneObjectPoolCount;
        public int MaxMissileObjectPoolCount;
        public int MinMissileObjectPoolCount;
        public int CacheRecycleLine;
        /// <summary>
        /// The cap and fallback in SetShowPlayerCount, which does not consult MaxShowPlayerCount.
        /// </summary>
        public int MaxSyncPlayerCount;
        public int MaxShowPlayerCount;
        public int MaxShowNPCCount;
        public int NpcShowRange;
        public int SoundCacheCount;
        public int SpriteCacheCount;
        public int RenderFPS;
        public int FlyTextMaxCount;
        public int FlyTextCacheCount;
        public int CollisionEffectShowCount;
        public int CastEffectShowCount;
        public int CommonEffectShowCount;
        public int VennumQualityLevel;
        /// <summary>
        /// Initial values from here on serve both as fallback for a cell and as the row used before
        /// a level is set; fields without one fall back to 0.
        /// </summary>
        public int MissileBatch = 1;
        public int AutoDestroyUI = 1;
        public int AutoDestroyUIDelaySec = 30;
        public int DestroySpriteOnDisable;
        public int NpcHeadMinCount = 10;
        public int PlayerHeadMinCount = 5;
        public int AssetCacheCount = 100;
        public int OnceLoadResourceCount = 10;
        public int AssetOnceReleaseResourceCount = 15;
        public int AssetResCacheTime = 15;
        public int UICacheCount = 100;
        public int UIOnceLoadResourceCount = -1;
        public int UIOnceReleaseResourceCount = 30;
        public int UIResCacheTime = 5;
        public int NpcCacheCount = 100;
        public int NpcOnceLoadResourceCount = 10;
        public int NpcOnceReleaseResourceCount = 10;
        public int NpcResCacheTime = 5;
        public int MissileCacheCount = 100;
        public int MissileOnceLoadResourceCount = 10;
        public int MissileOnceReleaseResourceCount = 10;
        public int MissileResCacheTime = 5;
        public int MainRoleCacheCount = 18;

        /// <summary>A row read from the table; the defaults where a cell is missing or not a number.</summary>
        internal static QualitySetting FromRow(TabLoader.Row row)
        {
            var setting = new QualitySetting();
            foreach (FieldInfo column in Columns)
            {
                // Passes the field's present value as the default, so a row without
                // AssetCacheCount keeps 100.
                column.SetValue(setting, row.GetInt(column.Name, (int)column.GetValue(setting)!));
            }

            return setting;
        }
    }
}
