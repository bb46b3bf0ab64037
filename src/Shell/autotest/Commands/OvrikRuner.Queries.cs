/*
 * Answers a driver's questions about the scene: whether an object exists, where it is on screen,
 * and what its children, parent and corners are. Handlers find the target by path, or by the id
 * inside a JSON argument through ReadTarget, and mostly pass it through AutoObjects.Require, which
 * fails for a missing or inactive object. Methods that end in ReplyData first replace the shared
 * data list, because it keeps its entries from one request to the next.
 */
using System.Globalization;

namespace Vamtquist.AutoTest;

public sealed partial class OvrikRuner
{
    private void RegisterQueries(MsgParser table)
    {
        table.addMsgHandler("findObject", a => Guard(() => FindObject(a[1], a[2])));
        table.addMsgHandler("objectExist", a => Guard(() => ObjectExist(a)));
        table.addMsgHandler("findChild", a => Guard(() => ActiveChildren(AutoObjects.ByPath(a[1]))));
        table.addMsgHandler("objectFindChild", a => Guard(() => ActiveChildren(ReadTarget(a[1]))));
        table.addMsgHandler("findObjectByLevel", a => Guarded(a[1], FindObjectByLevel));
        table.addMsgHandler("objectFind", a => Guard(() => ObjectFind(a[1], a[2], a[3])));
        table.addMsgHandler("getParent", a => Guard(() => GetParent(a[1])));
        table.addMsgHandler("getScreen", _ => AutoJson.Map(
            [new("height", Screen.Height.ToString(CultureInfo.InvariantCulture)),
             new("width", Screen.Width.ToString(CultureInfo.InvariantCulture))]));
        table.addMsgHandler("getRectTransformPoints", a => Guard(() => RectPoints(a[1])));
    }

    /// <summary>A handler whose first argument is read outside its guard: a request without it is malformed.</summary>
    private static string Guarded(string first, Func<string, string> work) => Guard(() => work(first));

    /// <summary>
    /// Leaves the request's own entries in data, so a caller that does not reset it afterwards
    /// replies with them. A missing "id" throws; an unknown one returns null, which the caller has
    /// to handle.
    /// </summary>
    private SceneObject? ReadTarget(string j)
    {
        data = Entries.ReadObject(j);
        return AutoObjects.ById(data);
    }

    /// <summary>
    /// In "path" mode the reply's name is the requested path with doubled slashes halved; in "id"
    /// mode it is worked out from the object. Another mode answers "{}" without a lookup.
    /// </summary>
    private string FindObject(string p, string mode)
    {
        data = [];
        SceneObject? item;
        if (mode == "path")
        {
            Put("name", AutoObjects.Normalise(p));
            item = AutoObjects.Require(AutoObjects.ByPath(p));
        }
        else if (mode == "id")
        {
            item = AutoObjects.Require(AutoObjects.ById(p));
        }
        else
        {
            return "{}";
        }

        // The position comes from the interface rectangle, so an object without one fails here
        // even though it was found.
        var rect = item.GetComponent<UIRect>() ?? throw new MissingMemberException(item.Name + " has no UIRect");
        var centre = AutoObjects.Centre(rect);
        Put("id", item.InstanceId.ToString(CultureInfo.InvariantCulture));
        if (mode == "id")
        {
            Put("name", AutoObjects.PathOf(item));
        }

        Put("x", AutoObjects.FloatText(centre.X));
        Put("y", AutoObjects.FloatText(centre.Y));
        return ReplyData();
    }

    private string ObjectExist(string[] a)
    {
        // Cleared first, so a lookup that throws, such as a non-numeric id, does not leave the
        // previous request's object in target.
        target = null;
        target = a[2] == "id" ? AutoObjects.ById(a[1]) : AutoObjects.ByPath(a[1]);
        // A missing or inactive object is an answer here, "0", and not a failure.
        return AutoObjects.IsLive(target) ? "1" : "0";
    }

    /// <summary>
    /// Lists direct children only and leaves out inactive ones; a null or inactive parent fails in
    /// Require.
    /// </summary>
    private static string ActiveChildren(SceneObject? parent)
    {
        var t = AutoObjects.Require(parent).Transform;
        var entries = new Entries();
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy)
            {
                entries.Add(("name", child.Name), ("id", Id(child)));
            }
        }

        return entries.ToString();
    }

    /// <summary>
    /// Walks a path whose levels are split by "//": "//Canvas//Panel//Ok" gives "", "Canvas",
    /// "Panel", "Ok". The first piece is ignored, the second is found in the scene, and the others
    /// are taken one child level at a time. A piece holding a single '/' is compared whole with the
    /// child names. Text without "//" has no second piece and throws.
    /// </summary>
    private string FindObjectByLevel(string p)
    {
        string[] pieces = p.Split("//");
        var current = SceneObject.Find(pieces[1]);
        for (int i = 2; i < pieces.Length; i++)
        {
            // Each object that is stepped from must be live. The last one reached is checked only
            // for null, so it may be inactive.
            var at = AutoObjects.Require(current);

            // A step that matches nothing fails, rather than answering the object the walk stopped at.
            current = pieces[i].Contains('/')
                ? ChildNamed(at, pieces[i], activeOnly: false)
                : at.Transform.Find(pieces[i])?.SceneObject;
            if (current is null)
            {
                throw new NotFoundException();
            }
        }

        // Reached with null only when the path has a single level, since the loop throws for its
        // own misses.
        if (current is null)
        {
            throw new NotFoundException();
        }

        data = [new("name", p), new("id", Id(current))];
        return ReplyData();
    }

    private string ObjectFind(string j, string mode, string argument)
    {
        var item = AutoObjects.Require(ReadTarget(j));
        // Reset after ReadTarget, so the entries of the request do not mix with those of the
        // reply.
        data = [];
        SceneObject reached;
        if (mode == "name")
        {
            string path = AutoObjects.Normalise(argument);
            // "/A/B" becomes "A/B"; with the slash kept, Split would give an empty first piece and
            // the walk would look for a child with no name.
            path = path.StartsWith('/') ? path[1..] : path;
            reached = item;
            foreach (string piece in path.Split('/'))
            {
                // Every step must match an active child; a miss is not-found, never the object before it.
                reached = ChildNamed(reached, piece, activeOnly: true) ?? throw new NotFoundException();
            }

            Put("id", Id(reached));
            Put("name", AutoObjects.PathOf(reached));
        }
        else if (mode == "index")
        {
            int n = int.Parse(argument, CultureInfo.InvariantCulture);
            // The index counts inactive children too: with three children, 0 to 2 are accepted.
            if (n < 0 || n >= item.Transform.ChildCount)
            {
                throw new IndexOutOfRangeException("Index Out Of Range");
            }

            // Every child from 0 to n must be live, so index 2 is not-found when child 0 is
            // inactive.
            for (int i = 0; i <= n; i++)
            {
                AutoObjects.Require(item.Transform.GetChild(i).SceneObject);
            }

            reached = item.Transform.GetChild(n).SceneObject;
            Put("id", Id(reached));
            // The bare name here, but the full path in "name" mode.
            Put("name", reached.Name);
        }

        return ReplyData();
    }

    private string GetParent(string j)
    {
        var item = AutoObjects.Require(ReadTarget(j));
        data = [];
        var parent = item.Transform.Parent?.SceneObject ?? throw new InvalidOperationException(item.Name + " is a root");
        Put("id", Id(parent));
        Put("name", parent.Name);
        return ReplyData();
    }

    private string RectPoints(string p)
    {
        var item = AutoObjects.Require(AutoObjects.ByPath(p));
        data = [];
        // With a rectangle the reply has the centre and four corners; without one it has only
        // "Center", taken from the transform's position with no conversion to screen pixels.
        if (item.GetComponent<UIRect>() is { } rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            AutoObjects.ScreenCorners(rect, corners);
            // Corners 0 and 2 are opposite, so their mean is the centre: (100, 50) and (300, 150)
            // give "(200.00, 100.00, 0.00)" when both depths are 0.
            Put("Center", AutoObjects.PositionText((corners[0] + corners[2]) / 2));
            Put("BottomLeft", AutoObjects.PositionText(corners[0]));
            Put("TopLeft", AutoObjects.PositionText(corners[1]));
            Put("TopRight", AutoObjects.PositionText(corners[2]));
            Put("BottomRight", AutoObjects.PositionText(corners[3]));
        }
        else
        {
            Put("Center", AutoObjects.PositionText(item.Transform.Position));
        }

        return ReplyData();
    }

    /// <summary>
    /// The match is exact and case-sensitive, and the first child in order wins when names repeat.
    /// </summary>
    private static SceneObject? ChildNamed(SceneObject parent, string name, bool activeOnly)
    {
        var t = parent.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.Name == name && (!activeOnly || child.ActiveInHierarchy))
            {
                return child;
            }
        }

        return null;
    }

    private static string Id(EngineObject item) => item.InstanceId.ToString(CultureInfo.InvariantCulture);
}
