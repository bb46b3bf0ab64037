/*
 * Feeds the play-list base with a sequence container's settings and the ids of its next pass; the
 * base handles joining, looping and completion.
 */
namespace Vamtquist.AudioEngine;

/// <summary>A sequence container's node code: each pass is the next stretch of the container's shared walk.</summary>
internal sealed class SequenceContainerPlayableBehaviour : PlayListContainerBehaviour
{
    public readonly SequenceContainer data;

    public SequenceContainerPlayableBehaviour(SequenceContainer data, List<AudioEnginePlayable> childrenPlayable)
        : base(childrenPlayable)
    {
        // Set after the base constructor has returned, so Settings is null during that
        // constructor.
        this.data = data;
    }

    protected override AEContainer Settings => data;

    protected override bool CrossFade => data.crossFade;

    protected override float CrossFadeTime => data.crossFadeTime;

    protected override CrossFadeType CrossFadeKind => data.crossFadeType;

    protected override string MissingChildMessage =>
        "发生预料之外的错误，ContainerChildren与实例生成的PlayeableChidren不一致，导致组件无法初始化或重置,id为";

    /// <summary>
    /// Unlike the random draw, previousIds goes unused here: the container data itself works out
    /// the next stretch. The base passes commit as false while the tree is being built.
    /// </summary>
    protected override List<int> DrawPass(List<int> previousIds, bool commit) =>
        data.GetSequenceContainerChildrenIDList(commit);
}
