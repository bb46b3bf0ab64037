namespace Vamtquist.AudioEngine;

/// <summary>
/// A product of factors, one linked node per contribution, each keyed by its contributor, so a fade, a game
/// parameter curve or a state can change its own factor without knowing the others. The head is never matched.
/// </summary>
internal sealed class ResponsibilityPatternChain
{
    /// <summary>Every walk stops here, so even a chain that loops back on itself ends.</summary>
    public const int MaxLength = 1000;

    public readonly LinkNode first;
    public readonly bool exclusiveness;

    public ResponsibilityPatternChain(object target, bool exclusiveness)
    {
        first = new LinkNode(IdentityKey.Of(target), 1);
        this.exclusiveness = exclusiveness;
    }

    /// <summary>Appends a factor; on an exclusive chain it replaces the contributor's earlier ones.</summary>
    public LinkNode AddLinkNode(object target, float value)
    {
        int key = IdentityKey.Of(target);
        if (exclusiveness)
        {
            DeleteLinkNode(key);
        }

        var node = new LinkNode(key, value);
        var last = first;
        int steps = 0;
        while (last.next is not null && !OverBound(ref steps))
        {
            last = last.next;
        }

        last.next = node;
        return node;
    }

    public void DeleteLinkNode(LinkNode node) => Unlink(n => n == node);

    public void DeleteLinkNode(object target) => DeleteLinkNode(IdentityKey.Of(target));

    /// <summary>Clears every node after the head; the head keeps its value.</summary>
    public void DeleteAllLinkNode() => ClearFrom(first.next, first);

    /// <summary>Clears the head and every node; the chain's node is gone.</summary>
    public void Dispose()
    {
        var after = first.next;
        first.TargetId = 0;
        ClearFrom(after, first);
    }

    public List<LinkNode> GetLinkNodes(object target)
    {
        int key = IdentityKey.Of(target);
        var found = new List<LinkNode>();
        var node = first.next;
        int steps = 0;
        while (node is not null && !OverBound(ref steps))
        {
            if (node.TargetId == key)
            {
                found.Add(node);
            }

            node = node.next;
        }

        if (exclusiveness && found.Count > 1)
        {
            AudioEngineDebugLog.LogError("发生错误,在互斥性单链中存在复数相同target的节点");
        }

        return found;
    }

    public LinkNode? GetLinkNodeFitrst(object target)
    {
        var nodes = GetLinkNodes(target);
        return nodes.Count > 0 ? nodes[0] : null;
    }

    public void SetTargetValue(object target, float value)
    {
        int key = IdentityKey.Of(target);
        var node = first.next;
        int steps = 0;
        while (node is not null && !OverBound(ref steps))
        {
            if (node.TargetId == key)
            {
                node.value = value;
            }

            node = node.next;
        }
    }

    /// <summary>The head's value times every factor after it.</summary>
    public float GetValue()
    {
        float product = first.value;
        var node = first.next;
        int steps = 0;
        while (node is not null && !OverBound(ref steps))
        {
            product *= node.value;
            node = node.next;
        }

        return product;
    }

    public int GetChainLength()
    {
        int length = 0;
        var node = first.next;
        int steps = 0;
        while (node is not null && !OverBound(ref steps))
        {
            length++;
            node = node.next;
        }

        return length;
    }

    private static bool OverBound(ref int steps)
    {
        if (++steps <= MaxLength)
        {
            return false;
        }

        DebugEx.Log("循环超界!!!!!!");
        return true;
    }

    private void DeleteLinkNode(int key) => Unlink(n => n.TargetId == key);

    private void Unlink(Func<LinkNode, bool> match)
    {
        var previous = first;
        var node = first.next;
        int steps = 0;
        while (node is not null && !OverBound(ref steps))
        {
            var following = node.next;
            if (match(node))
            {
                previous.next = following;
                node.next = null;
            }
            else
            {
                previous = node;
            }

            node = following;
        }
    }

    // The clearing walks stop after MaxLength + 1 nodes, without a log line.
    private static void ClearFrom(LinkNode? node, LinkNode head)
    {
        head.next = null;
        for (int i = 0; node is not null && i <= MaxLength; i++)
        {
            var following = node.next;
            node.TargetId = 0;
            node.next = null;
            node = following;
        }
    }
}
