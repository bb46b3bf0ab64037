namespace Vamtquist;

/// <summary>A leaf of the draw-order tree: one sprite, linked into a list, with lists of leaves behind and in front.</summary>
public class IpotLeaf
{
    public IpotLeafType LeafType;
    public IpotLeaf? Brother;
    public IpotLeaf? LChild;
    public IpotLeaf? RChild;
    public GameLogicPoint Position;
    public SceneObject? GO;

    /// <summary>Placement indexes of the child lists; built when a runtime leaf first enters them.</summary>
    internal LeafListIndex? LIndex;

    internal LeafListIndex? RIndex;
}
