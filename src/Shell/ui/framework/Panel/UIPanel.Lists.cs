using Vamtquist.Scripting;

namespace Vamtquist;

public sealed partial class UIPanel
{
    /// <summary>
    /// Fills a grid of recycled items through Lua: for each item shown, the function gets (table, view, index,
    /// row, column, item) and fills the item the view made from its template.
    /// </summary>
    public void RecycleList_InitGridView(string key, int count, LuaTable table, LuaFunction function)
    {
        if (ListView<RecyclingList>(key, nameof(RecycleList_InitGridView)) is not { } view)
        {
            return;
        }

        HoldBinding(view, view, replace: true, table, function);
        int columns = Math.Max(1, view.Columns);
        view.ItemCallback = (index, item) => function.Call(table, view, index, index / columns, index % columns, item);
        view.SetCount(count);
    }

    /// <summary>The function gets (table, view, index, item) for each item shown.</summary>
    public void RecycleList_InitListView(string key, int count, LuaTable table, LuaFunction function)
    {
        if (ListView<RecyclingList>(key, nameof(RecycleList_InitListView)) is not { } view)
        {
            return;
        }

        HoldBinding(view, view, replace: true, table, function);
        view.ItemCallback = (index, item) => function.Call(table, view, index, item);
        view.SetCount(count);
    }

    /// <summary>
    /// As the list view, on a staggered grid; a layout function of the item index, when given, sizes each item's
    /// height.
    /// </summary>
    public void RecycleList_InitStaggeredGridView(string key, int count, LuaTable table, LuaFunction function, object? layout)
    {
        if (ListView<StaggeredGrid>(key, nameof(RecycleList_InitStaggeredGridView)) is not { } view)
        {
            return;
        }

        HoldBinding(view, view, replace: true, table, function);
        if (layout is LuaFunction height)
        {
            HoldBinding(view, view, replace: false, height);
            view.ItemHeight = index => Convert.ToSingle(height.Call(index) is [{ } first, ..] ? first : 0, System.Globalization.CultureInfo.InvariantCulture);
        }

        view.ItemCallback = (index, item) => function.Call(table, view, index, item);
        view.SetCount(count);
    }

    /// <summary>The function gets (table, old index, new index) when the item nearest the snap point changes.</summary>
    public void RecycleList_BindSnapChangeEvent(string key, LuaTable table, LuaFunction function)
    {
        if (ListView<RecyclingList>(key, nameof(RecycleList_BindSnapChangeEvent)) is { } view)
        {
            HoldBinding(view, SnapKey(view), replace: true, table, function);
            view.NearestChanged = (old, now) => function.Call(table, old, now);
        }
    }

    public void RecycleList_ClearSnapChangeEvent(string key)
    {
        if (ListView<RecyclingList>(key, nameof(RecycleList_ClearSnapChangeEvent)) is { } view)
        {
            view.NearestChanged = null;
            ReleaseBinding(SnapKey(view));
        }
    }

    private static (RecyclingList, string) SnapKey(RecyclingList view) => (view, "snap");

    private T? ListView<T>(string key, string operation)
        where T : RecyclingList
    {
        T? view = Find<T>(key);
        if (view is null)
        {
            DebugEx.LogError(operation + ": no " + typeof(T).Name + " under " + key);
        }

        return view;
    }
}
