using System.Text;
using Bramt.UI.v02;
using Brisvane.tc;

namespace Vamtquist.Benchmarks.UI;

/// <summary>
/// One line of a megabyte shown at once in an emoji text with a shadow, a rich-text label and the announcement
/// board, then cleared: the frame that shows it, and what the managed heap keeps afterwards.
/// </summary>
internal static class LongText
{
    private const int LineBytes = 1 << 20;
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>The milliseconds of the frame that shows the line, and the heap's growth in MB after clearing it.</summary>
    public static (double FrameMs, double HeapMb) Measure()
    {
        string line = Line();
        long before = SettledHeap();
        var canvas = new SceneObject("Long").AddComponent<Canvas>();
        var emoji = Widget<EmojiText>(canvas, new Vector2(-300, 0));
        emoji.SceneObject.AddComponent<ShadowEffect>();
        var rich = Widget<RichTxt>(canvas, new Vector2(300, 0));
        var board = new SceneObject("Board").AddComponent<UIRect>();
        board.SetParent(canvas.Transform, keepWorldPose: false);
        board.SizeDelta = new Vector2(400, 0);
        var bulletin = board.SceneObject.AddComponent<BulletinContainer>();
        // A short mixed text first, so that the measured frame pays for no first-time work.
        emoji.Value = "warm #1 <a href=x>up</a>";
        rich.Value = "<u>warm</u> <a href=x>up</a>";
        bulletin.ShowByContent("<p align=center>warm</p><br>up");
        Engine.Frames.Step(Step);

        var start = Clock.Elapsed;
        emoji.Value = line;
        rich.Value = line;
        bulletin.ShowByContent(line);
        Engine.Frames.Step(Step);
        double frameMs = (Clock.Elapsed - start).TotalMilliseconds;

        emoji.Value = "";
        rich.Value = "";
        bulletin.ClearDiv();
        Engine.Frames.Step(Step);
        canvas.SceneObject.DestroyImmediate();
        Engine.Frames.Step(Step);
        double heapMb = (SettledHeap() - before) / (1024.0 * 1024.0);
        return (frameMs, heapMb);
    }

    private static T Widget<T>(Canvas canvas, Vector2 at)
        where T : Label, new()
    {
        var label = new SceneObject(typeof(T).Name).AddComponent<T>();
        label.Rect.SetParent(canvas.Transform, keepWorldPose: false);
        label.Rect.SizeDelta = new Vector2(560, 600);
        label.Rect.AnchoredPosition = at;
        label.FontSize = 20;
        return label;
    }

    // Words, emoji codes, links and colours, as a hostile chat line would mix them, with no line break.
    private static string Line()
    {
        var text = new StringBuilder(LineBytes + 64);
        string[] pieces = ["word ", "#1 ", "<a href=x>link</a> ", "<color=#ff0000>red</color> ", "<u>under</u> ", "字 "];
        for (int i = 0; text.Length < LineBytes; i++)
        {
            text.Append(pieces[i % pieces.Length]);
        }

        return text.ToString();
    }

    private static long SettledHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
