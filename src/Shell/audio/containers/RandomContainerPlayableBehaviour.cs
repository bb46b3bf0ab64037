/*
 * Supplies the random container's settings and drawn child ids to the play-list base, which turns
 * the ids into child indexes and plays them.
 */
namespace Vamtquist.AudioEngine;

/// <summary>A random container's node code: each pass is drawn from the container's settings.</summary>
internal sealed class RandomContainerPlayableBehaviour : PlayListContainerBehaviour
{
    public readonly RandomContainer data;

    public RandomContainerPlayableBehaviour(RandomContainer data, List<AudioEnginePlayable> childrenPlayable)
        : base(childrenPlayable)
    {
        this.data = data;
    }

    protected override AEContainer Settings => data;

    protected override bool CrossFade => data.crossFade;

    protected override float CrossFadeTime => data.crossFadeTime;

    protected override CrossFadeType CrossFadeKind => data.crossFadeType;

    /// <summary>
    /// The base appends the container's id directly to this text, so it has to end where a number
    /// can follow.
    /// </summary>
    protected override string MissingChildMessage =>
        "发生预料之外的错误，ContainerChildren与实例生成的PlayableChildren不一致，导致组件无法初始化或重置,id为";

    /// <summary>
    /// The base clears and refills the same previousIds list before each draw; it is empty on the
    /// first one.
    /// </summary>
    protected override List<int> DrawPass(List<int> previousIds, bool commit) =>
        data.GetRandomContainerChildrenIDList(previousIds, commit);
}
