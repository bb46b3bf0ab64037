using System.Reflection;

namespace Vamtquist;

public static partial class QualityModule
{
    /// <summary>
    /// One level's row of the quality table: pool, cache, effect and display limits. Each field is read from the
    /// column of its name; a missing or non-integer cell gives the default written here.
    /// </summary>
    public sealed class QualitySetting
    {
        public int QualityLevel;
        public int MaxSceneObjectPoolCount;
        public int MinSceneObjectPoolCount;
        public int MaxMissileObjectPoolCount;
        public int MinMissileObjectPoolCount;
        public int CacheRecycleLine;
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
        public int MissileBatch = 1;
        public int AutoDestroyUI = 1;
        public int AutoDestroyUIDelaySec = 30;
        public int DestroySpriteOnDisable;
        public int NpcHeadMinCount = 10;
        public int PlayerHeadMinCount = 5;

        private static readonly FieldInfo[] Columns = typeof(QualitySetting).GetFields();

        /// <summary>Fills every field from the row's cell of the same name, keeping the default otherwise.</summary>
        public static QualitySetting FromRow(TabFile table, int row)
        {
            var setting = new QualitySetting();
            foreach (FieldInfo column in Columns)
            {
                if (table.GetInteger(row, column.Name, out int value))
                {
                    column.SetValue(setting, value);
                }
            }

            return setting;
        }
    }
}
