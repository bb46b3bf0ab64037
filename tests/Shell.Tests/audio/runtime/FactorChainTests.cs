/*
 * Exercises ResponsibilityPatternChain, which holds factors as linked nodes tagged with a
 * contributor and gives their product. The constructor's flag decides whether a second factor from
 * one contributor replaces the first or is added beside it.
 */
using Vamtquist.AudioEngine;

namespace Vamtquist.Tests.Audio.Runtime;

public sealed class FactorChainTests
{
    private readonly object _fade = new();
    private readonly object _curve = new();

    [Fact]
    public void AnExclusiveChainKeepsOneFactorPerContributorAndAnOpenOneMultipliesThem()
    {
        var exclusive = new ResponsibilityPatternChain(this, true);
        var open = new ResponsibilityPatternChain(this, false);
        foreach (var chain in new[] { exclusive, open })
        {
            chain.AddLinkNode(_fade, 0.5f);
            chain.AddLinkNode(_fade, 0.4f);
            chain.AddLinkNode(_curve, 0.5f);
        }

        // The exclusive chain keeps 0.4 in place of 0.5, so 0.4 × 0.5 = 0.2 over two nodes. The
        // open one multiplies 0.5 × 0.4 × 0.5 = 0.1 over three, compared with a tolerance for
        // float rounding.
        Assert.Equal((0.2f, 2), (exclusive.GetValue(), exclusive.GetChainLength()));
        Assert.Equal((0.1f, 3), (open.GetValue(), open.GetChainLength()), new FloatPairComparer());
    }

    [Fact]
    public void ClearingLeavesTheHeadAndDeletingByContributorLeavesTheOthers()
    {
        var chain = new ResponsibilityPatternChain(this, false);
        chain.AddLinkNode(_fade, 0);
        chain.AddLinkNode(_curve, 0.5f);

        // The zero from this contributor holds the whole product at 0 until its node is gone.
        chain.DeleteLinkNode(_fade);
        Assert.Equal(0.5f, chain.GetValue());

        chain.DeleteAllLinkNode();
        // An empty chain has the neutral product 1, and its head is not counted in the length.
        Assert.Equal((1f, 0), (chain.GetValue(), chain.GetChainLength()));
    }

    [Fact]
    public void AChainThatLoopsBackOnItselfStillEndsEachWalk()
    {
        var chain = new ResponsibilityPatternChain(this, false);
        var node = chain.AddLinkNode(_fade, 1);
        // With the node pointing at itself no walk meets an end, so only the MaxLength bound stops
        // the count and the deletion.
        node.next = node;

        Assert.Equal(ResponsibilityPatternChain.MaxLength, chain.GetChainLength());
        chain.DeleteAllLinkNode();
        Assert.Equal(0, chain.GetChainLength());
    }

    private sealed class FloatPairComparer : IEqualityComparer<(float, int)>
    {
        public bool Equals((float, int) x, (float, int) y) => Math.Abs(x.Item1 - y.Item1) < 1e-6 && x.Item2 == y.Item2;

        /// <summary>
        /// Pairs within the tolerance must hash alike, so the float is left out of the hash.
        /// </summary>
        public int GetHashCode((float, int) obj) => obj.Item2;
    }
}
