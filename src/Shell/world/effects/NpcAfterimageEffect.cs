/*
 * When the inherited Tick says a copy is due, OnFrame walks the NPC's part list and spawns one
 * pooled image per living part, so one interval can take several images from the pool.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The trail of an NPC: while enabled, a fading copy of every drawn part each interval.</summary>
[LuaExport]
public sealed class NpcAfterimageEffect : AfterimageTrail<NpcAfterimage>
{
    [NonSerialized]
    public Npc? npc;

    public static void InitPool() => MakePool("Npc AfterimageEffect", "AfterimageEffect Npc Part Pool");

    protected override void OnCreated() => npc = SceneObject.GetComponent<Npc>();

    protected override void OnFrame()
    {
        if (npc is null || WorldScene.IsLoadingScene() || !npc.bRepresent || !Tick())
        {
            return;
        }

        InitPool();
        // Height of the feature root above the NPC, passed to Place for each part; 0 when there is
        // no root.
        float raise = npc.m_FeatureRoot?.LocalPosition.Y ?? 0;
        foreach (NpcAnimator? part in npc._FeaturePartList)
        {
            // The list can hold empty slots and destroyed parts, which have nothing to copy.
            if (part is null || part.IsDestroyed)
            {
                continue;
            }

            NpcAfterimage image = Pool!.Spawn();
            image.Init(part, shadowAlpha, shadowLifeTime, part.m_res);
            Place(image.Transform, root, npc.Transform, raise);
        }
    }
}
