/*
 * Checks the tree utilities, the editing model, the list pool and the set of trees chosen by data
 * type. A flat list describes a tree by order and depth: the root comes first at -1, and a child
 * follows its parent one level deeper. The tests turn lists into linked parents and children and
 * back, then edit a model and compare order, depths and ancestors. The pool is static, so its test
 * empties it before and after use.
 */
using Vamtquist.AudioEngine;

namespace Vamtquist.Tests.Audio;

public sealed class TreeTests
{
    /// <summary>
    /// Depth may rise by only one step from item to item: 0 to 1 passes, while 0 to 2 is refused
    /// with both indexes named. Only the first item may have -1, and an empty list is a fault too.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1 }, null)]
    [InlineData(new[] { -1, 0, 1, 2, 1, 0 }, null)]
    [InlineData(new[] { -1, 0, 2 }, "Index 1 has depth 0 while index 2 has depth 2")]
    [InlineData(new[] { -1, 1 }, "Index 0 has depth -1 while index 1 has depth 1")]
    [InlineData(new[] { -1, 0, -1 }, "Invalid depth value for item at index 2. Only the first item")]
    [InlineData(new[] { 0, 0 }, "hidden root of the tree). Depth is: 0")]
    [InlineData(new int[0], "list should have items, count is 0")]
    public void DepthsAreCheckedInTheirOrder(int[] depths, string? fault)
    {
        var list = new List<TreeElement>();
        for (int i = 0; i < depths.Length; i++)
        {
            list.Add(new TreeElement("e" + i, depths[i], i));
        }

        var error = Record.Exception(() => TreeElementUtility.ValidateDepthValues(list));

        if (fault is null)
        {
            Assert.Null(error);
        }
        else
        {
            // IsType wants exactly ArgumentException, so throwing a subclass of it would fail
            // here.
            Assert.Contains(fault, Assert.IsType<ArgumentException>(error).Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AListBecomesATreeAndTheTreeTheSameList()
    {
        var list = new List<TreeElement>
        {
            new("root", -1, 0), new("A", 0, 1), new("B", 1, 2), new("C", 1, 3), new("D", 0, 4),
        };

        var root = TreeElementUtility.ListToTree(list);

        Assert.Equal(["A", "D"], root.children!.Select(c => c.name));
        Assert.Equal(["B", "C"], list[1].children!.Select(c => c.name));
        Assert.Same(list[1], list[3].parent);
        // A leaf has null children and not an empty list, so code that walks the tree must check
        // for null.
        Assert.Null(list[4].children);
        var back = new List<TreeElement>();
        TreeElementUtility.TreeToList(root, back);
        Assert.Equal(list, back);
        Assert.True(TreeElementUtility.IsChildOf(list[2], [list[1]]));
        // B drops out because its ancestor A is in the list as well; A and D have no listed
        // ancestor and stay.
        Assert.Equal([list[1], list[4]], TreeElementUtility.FindCommonAncestorsWithinList([list[1], list[2], list[4]]));
    }

    [Fact]
    public void TheListPoolKeepsAtMostFiveEmptiedLists()
    {
        AudioEngineListPool<int>.RemoveAll();
        var lists = Enumerable.Range(0, 6).Select(_ => new List<int> { 1 }).ToList();
        foreach (var list in lists)
        {
            AudioEngineListPool<int>.Release(list);
        }

        Assert.Equal(5, AudioEngineListPool<int>.FreeCount);
        var reused = AudioEngineListPool<int>.Get();
        // The sixth release finds the pool full and is dropped, so lists[4] is the last one kept
        // and the first handed out again.
        Assert.Same(lists[4], reused);
        Assert.Empty(reused);
        AudioEngineListPool<int>.RemoveAll();
    }

    [Fact]
    public void UnknownTreeIndexesAreRefusedWithAnError()
    {
        using var console = new Foundation.ConsoleCapture();
        var trees = new MyTreeLists();

        Assert.Null(trees[3]);
        // An index outside the trees logs an error on writing as on reading, and neither throws.
        trees[-1] = [];

        Assert.Equal(["读取列表树失败，请检查", "储存列表树失败，请检查"], console.Lines.Select(line => line.Text));
        Assert.False(trees.TryGetMyTreeElementByID((AudioEngineDataType)3, 0, out var element));
        Assert.Null(element);
    }

    [Fact]
    public void TheEditingModelKeepsListDepthsAndLinksInStep()
    {
        var model = new TreeModel<TreeElement>([]);
        int changes = 0;
        model.modelChanged += () => changes++;
        // Depth 5 and id 9 are deliberately off: AddRoot has to overwrite them with -1 and 0.
        var root = new TreeElement("root", 5, 9);
        model.AddRoot(root);
        var a = new TreeElement("A", 7, 1);
        var b = new TreeElement("B", 7, 2);
        var c = new TreeElement("C", 7, 3);

        model.AddElements([a, b], root, 0);
        model.AddElement(c, a, 0);
        // Position 2 is counted while A is still among the root's children, so A lands behind B.
        // Its child C moves along and keeps depth 1.
        model.MoveElements(root, 2, [a]);

        Assert.Equal((0, -1), (root.id, root.depth));
        Assert.Equal(["root", "B", "A", "C"], model.GetData().Select(e => e.name));
        Assert.Equal([-1, 0, 0, 1], model.GetData().Select(e => e.depth));
        Assert.Equal([1, 0], model.GetAncestors(3));
        // The two adds and the move make three notices; AddRoot raises none.
        Assert.Equal(3, changes);
        Assert.Throws<ArgumentException>(() => model.RemoveElements([0]));

        // Removing A takes its child C as well, which leaves only the root and B.
        model.RemoveElements([1]);
        Assert.Equal(["root", "B"], model.GetData().Select(e => e.name));
    }
}
