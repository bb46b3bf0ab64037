namespace Vamtquist;

/// <summary>What both kinds of afterimage share: the copied look of a drawn sprite and its fading.</summary>
internal static class AfterimageFade
{
    public static void Prepare(SceneObject obj, ref SpriteRenderer? render, ref SortingGroup? group)
    {
        render ??= obj.GetComponent<SpriteRenderer>() ?? obj.AddComponent<SpriteRenderer>();
        group ??= obj.GetComponent<SortingGroup>() ?? obj.AddComponent<SortingGroup>();
        group.SortingLayerId = GameDefine.BuildinObjSortingLayerID;
    }

    public static void CopyLook(SpriteRenderer from, SpriteRenderer to, float alpha)
    {
        to.Sprite = from.Sprite;
        to.FlipX = from.FlipX;
        to.FlipY = from.FlipY;
        to.SortingOrder = from.SortingOrder;
        Color c = from.Color;
        to.Color = new Color(c.R, c.G, c.B, alpha);
        to.SharedMaterial = from.SharedMaterial;
        to.DrawMode = from.DrawMode;
        to.SortingLayerId = from.SortingLayerId;
        to.SortPoint = from.SortPoint;
    }

    /// <summary>Lowers the alpha by speed × frame time; true once it has reached 0.</summary>
    public static bool Fade(SpriteRenderer? render, float speed)
    {
        if (render is null)
        {
            return true;
        }

        Color c = render.Color;
        float alpha = c.A - (speed * Time.Delta);
        render.Color = new Color(c.R, c.G, c.B, alpha);
        return alpha <= 0;
    }
}
