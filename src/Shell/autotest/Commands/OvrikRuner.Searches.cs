using System.Text;

namespace Vamtquist.AutoTest;

public sealed partial class OvrikRuner
{
    private void RegisterSearches(MsgParser table)
    {
        table.addMsgHandler("findObjectAllChildren", a => Guard(() => AllChildren(a[1])));
        table.addMsgHandler("findObjectsWhereNameContains", a => Guard(() => NameContains(a[1])));
        table.addMsgHandler("findObjectInRangeWhereNameContains", a => Guarded(a[1], s => ChildNameContains(s, a[2])));
        table.addMsgHandler("findAllObject", a => FindAllObject(a[1]));
        table.addMsgHandler("findAllObjectWhereTextContains", a => Guarded(a[1], TextContains));
        table.addMsgHandler("findAllObjectInRangeWhereTextContains", a => Guard(() => RangeTextContains(a[1], a[2])));
        table.addMsgHandler("findObjectByPoint", a => Guard(() => ObjectByPoint(a[1], a[2])));
        table.addMsgHandler("getText", a => Guard(() => GetText(a[1])));
        table.addMsgHandler("findText", a => FindText(a[1]));
        table.addMsgHandler("findAllText", a => Guard(() => AllText(a.Length > 2)));
    }

    private static string AllChildren(string p)
    {
        var parent = AutoObjects.Require(AutoObjects.ByPath(p));
        var entries = new Entries();
        foreach (var (path, item) in AutoObjects.ParentWalk(parent, AutoObjects.Normalise(p)))
        {
            var rect = item.GetComponent<UIRect>();
            var (key, where) = rect is not null
                ? ("center", AutoObjects.PositionText(AutoObjects.Centre(rect)))
                : ("position", AutoObjects.PositionText(item.Transform.Position));
            entries.Add(("name", path), ("id", Id(item)), (key, where), ("enabled", AutoObjects.Bool(item.ActiveInHierarchy)));
        }

        return entries.ToString();
    }

    private static string NameContains(string s)
    {
        if (s.Length == 0)
        {
            throw new NotFoundException();
        }

        var transforms = new List<Transform>();
        SceneObject.FindComponents(transforms);
        var entries = new Entries();
        foreach (var t in transforms)
        {
            if (t.SceneObject.Name.Contains(s, StringComparison.Ordinal) && t.SceneObject.ActiveInHierarchy)
            {
                entries.Add(("name", t.SceneObject.Name), ("id", Id(t.SceneObject)));
            }
        }

        return entries.ToString();
    }

    private static string ChildNameContains(string s, string p)
    {
        var t = AutoObjects.Require(AutoObjects.ByPath(p)).Transform;
        var entries = new Entries();
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy && child.Name.Contains(s, StringComparison.Ordinal))
            {
                entries.Add(("name", child.Name), ("id", Id(child)));
            }
        }

        return entries.ToString();
    }

    private static string FindAllObject(string s)
    {
        var json = new StringBuilder("[");
        foreach (var root in AutoObjects.Roots())
        {
            AppendActive(json, root.Transform, s);
        }

        if (json[^1] == ',')
        {
            json.Length--;
        }

        return json.Append(']').ToString();
    }

    private static void AppendActive(StringBuilder json, Transform node, string s)
    {
        var item = node.SceneObject;
        if (!item.ActiveInHierarchy)
        {
            return;
        }

        if (item.Name.Contains(s, StringComparison.Ordinal))
        {
            var p = node.Position;
            json.Append("{\"name\":");
            AutoJson.WriteString(json, item.Name);
            json.Append(",\"id\":").Append(Id(item)).Append(",\"x\":");
            AutoJson.WriteNumber(json, p.X);
            json.Append(",\"y\":");
            AutoJson.WriteNumber(json, p.Y);
            json.Append(",\"z\":");
            AutoJson.WriteNumber(json, p.Z);
            json.Append("},");
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            AppendActive(json, node.GetChild(i), s);
        }
    }

    private static string TextContains(string s)
    {
        var entries = new Entries();
        var walk = AutoObjects.SceneWalk();
        AddTexts(entries, walk, s, labels: true, withValue: false, pathKey: "path");
        AddTexts(entries, walk, s, labels: false, withValue: false, pathKey: "path");
        return entries.ToString();
    }

    private static void AddTexts(Entries entries, List<SceneObject> walk, string s, bool labels, bool withValue,
        string pathKey = "name")
    {
        foreach (var item in walk)
        {
            string? text = labels ? item.GetComponent<Label>()?.Value : item.GetComponent<InputBox>()?.Text;
            if (text is not null && item.ActiveInHierarchy && text.Contains(s, StringComparison.Ordinal))
            {
                if (withValue)
                {
                    entries.Add((pathKey, AutoObjects.PathOf(item)), ("id", Id(item)), ("value", text));
                }
                else
                {
                    entries.Add((pathKey, AutoObjects.PathOf(item)), ("id", Id(item)));
                }
            }
        }
    }

    private static string RangeTextContains(string p, string s)
    {
        var parent = AutoObjects.Require(AutoObjects.ByPath(p));
        var entries = new Entries();
        foreach (var (path, item) in AutoObjects.ParentWalk(parent, AutoObjects.Normalise(p)))
        {
            string? label = item.GetComponent<Label>()?.Value;
            string? field = item.GetComponent<InputBox>()?.Text;
            if (item.GetComponent<UIRect>() is { } rect
                && (label?.Contains(s, StringComparison.Ordinal) == true || field?.Contains(s, StringComparison.Ordinal) == true))
            {
                entries.Add(("name", path), ("id", Id(item)), ("center", AutoObjects.PositionText(AutoObjects.Centre(rect))),
                    ("enabled", AutoObjects.Bool(item.ActiveInHierarchy)));
            }
        }

        return entries.ToString();
    }

    private string ObjectByPoint(string x, string y)
    {
        var at = new Vector2(ParseFloat(x), ParseFloat(y));
        var pressed = MockUpPointerInputModule.GetPressPointerEventData(at)?.PointerPress ?? throw new NotFoundException();
        data = [new("name", AutoObjects.PathOf(pressed)), new("id", Id(pressed))];
        return ReplyData();
    }

    private string GetText(string j)
    {
        var item = AutoObjects.Require(ReadTarget(j));
        return AutoObjects.TextOf(item) ?? throw new NotFoundException();
    }

    private static string FindText(string s)
    {
        try
        {
            var entries = new Entries();
            var walk = AutoObjects.SceneWalk();
            AddTexts(entries, walk, s, labels: true, withValue: true);
            AddTexts(entries, walk, s, labels: false, withValue: true);
            return entries.ToString();
        }
        catch (Exception exception)
        {
            EngineLog.Info(exception.Message + "\n\n" + exception.StackTrace);
            return MsgParser.Describe(exception);
        }
    }

    private static string AllText(bool withValue)
    {
        var entries = new Entries();
        foreach (var item in AutoObjects.SceneWalk())
        {
            if (item.GetComponent<Label>() is { } label)
            {
                if (withValue)
                {
                    entries.Add(("name", AutoObjects.PathOf(item)), ("id", Id(item)), ("value", label.Value));
                }
                else
                {
                    entries.Add(("name", AutoObjects.PathOf(item)), ("id", Id(item)));
                }
            }
        }

        return entries.ToString();
    }

    private static float ParseFloat(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
