using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Shows the one object of a list that belongs to a five-element series; index 0 is series 1.</summary>
[LuaExport]
public sealed class UISeriesSetting : Component
{
    public List<SceneObject> seriesList = [];

    public int curSeriesIndex;

    public void SetSeries(NpcSeriesType series)
    {
        int value = (int)series;
        if (value == curSeriesIndex)
        {
            return;
        }

        curSeriesIndex = value;
        for (int i = 0; i < seriesList.Count; i++)
        {
            if (seriesList[i] is { IsDestroyed: false } item)
            {
                item.SetActive(value == i + 1);
            }
        }
    }
}
