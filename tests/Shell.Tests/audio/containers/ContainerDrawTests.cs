/*
 * Draws passes straight from sequence and random container objects, with no playback, and compares
 * the child ids they return. A step draw gives one child and a continuous draw a whole pass. The
 * container object itself remembers its position or shuffle history from draw to draw. The results
 * therefore depend on how many draws came before, and each test builds its own container.
 */
using Vamtquist.AudioEngine;

namespace Vamtquist.Tests.Audio.Containers;

/// <summary>How random and sequence containers draw their passes from the shared bank object.</summary>
public sealed class ContainerDrawTests
{
    /// <summary>
    /// Mode 0 steps and 1 is continuous; type 0 walks forward and 1 turns round at the ends.
    /// Without the reset, turning does not repeat the end child (0 1 2 1 0); with it, the end child
    /// comes twice (0 1 2 2 1 0). The continuous row without reset, 012|101|210|121, is that same
    /// back and forth walk cut into threes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "0|1|2|0|1|2")]
    [InlineData(0, 1, false, "0|1|2|1|0|1|2")]
    [InlineData(0, 1, true, "0|1|2|2|1|0|0|1|2")]
    [InlineData(1, 0, true, "012|012")]
    [InlineData(1, 0, false, "012|120|201|012")]
    [InlineData(1, 1, true, "012|210|012")]
    [InlineData(1, 1, false, "012|101|210|121|012")]
    public void SequencePassesFollowTheWalkingRule(int mode, int type, bool reset, string expected)
    {
        var sequence = new SequenceContainer
        {
            childrenID = [0, 1, 2],
            playMode = (ContainerPlayMode)mode,
            playType = (SequenceContainerPlayType)type,
            alwaysResetPlayList = reset,
        };
        var passes = new List<string>();
        // The expected text only sets how many passes to draw; the passes are compared as a whole
        // at the end.
        foreach (string _ in expected.Split('|'))
        {
            passes.Add(string.Concat(sequence.GetSequenceContainerChildrenIDList()));
        }

        Assert.Equal(expected, string.Join('|', passes));
    }

    [Fact]
    public void ADrawThatIsNotCommittedLeavesThePositionAndHistoryAlone()
    {
        var sequence = new SequenceContainer { childrenID = [0, 1, 2], playType = SequenceContainerPlayType.ReverseOrder };
        // An uncommitted draw is a look ahead: the next draw must still return the first child.
        sequence.GetSequenceContainerChildrenIDList(commit: false);
        Assert.Equal([0], sequence.GetSequenceContainerChildrenIDList());

        var random = new RandomContainer { childrenID = [5, 6, 7], playType = RandomContainerPlayType.Shuffle };
        random.GetRandomContainerChildrenIDList([], commit: false);
        Assert.Empty(random.shuffledID!);
    }

    [Fact]
    public void StepsBackFromTheFirstChildWrapToTheLast()
    {
        var sequence = new SequenceContainer { childrenID = [4, 5, 6] };
        sequence.GetSequenceContainerChildrenIDList();
        // The draw played index 0 and left 1 as next. One step back from index 0 wraps to index 2,
        // which holds id 6.
        sequence.SetToPlayPreviousChild();

        Assert.Equal(2, sequence.NextStepPtr);
        Assert.Equal([6], sequence.GetSequenceContainerChildrenIDList());
    }

    [Fact]
    public void AShrunkChildrenListRestartsTheSequenceAtItsFirstChild()
    {
        var sequence = new SequenceContainer { childrenID = [0, 1, 2, 3], nextStepPtr = 3 };
        // Position 3 was valid for four children but lies outside the new list of two, so the draw
        // has to start over at index 0.
        sequence.childrenID = [7, 8];

        Assert.Equal([7], sequence.GetSequenceContainerChildrenIDList());
    }

    [Fact]
    public void AContinuousShuffleOfThreePutsThePreviousLastChildInTheMiddle()
    {
        var random = new RandomContainer
        {
            childrenID = [1, 2, 3],
            playType = RandomContainerPlayType.Shuffle,
            playMode = ContainerPlayMode.Continuous,
        };
        var pass = random.GetRandomContainerChildrenIDList([]);
        for (int i = 0; i < 20; i++)
        {
            // A continuous draw is told the previous pass, so that the child which just ended it
            // does not open the next one.
            var next = random.GetRandomContainerChildrenIDList(pass);
            Assert.Equal(pass[2], next[1]);
            pass = next;
        }
    }

    [Fact]
    public void AShuffledStepNeverRepeatsTheMostRecentChild()
    {
        var random = new RandomContainer { childrenID = [1, 2, 3], playType = RandomContainerPlayType.Shuffle };
        int last = random.GetRandomContainerChildrenIDList([])[0];
        for (int i = 0; i < 50; i++)
        {
            // The previous pass is given as empty, so only the history inside the container can
            // prevent a repeat. Fifty draws make a lucky success very unlikely.
            int next = random.GetRandomContainerChildrenIDList([])[0];
            Assert.NotEqual(last, next);
            last = next;
        }
    }
}
