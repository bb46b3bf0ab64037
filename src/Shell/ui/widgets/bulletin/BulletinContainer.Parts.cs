/*
 * Keeps the board's parts as BulletinItem records in currentBulletinItemList, whose order is the
 * order on screen. __InsertDiv takes a component from a pool or creates one, fills a record and
 * inserts it; __Rebuild then walks the list, adds up the heights returned by PlaceImage and
 * PlaceText, and sizes the board to the sum. __ClearDivData and __PushItemToPool hand records and
 * components back for later inserts. An image part is listed before its picture arrives, so the
 * layout runs again when a download completes.
 */
using Brisvane.tc;

namespace Bramt.UI.v02;

/// <summary>Adding, laying out and giving back the board's parts.</summary>
public partial class BulletinContainer
{
    private const int UILayer = 5;

    private void __InsertDiv(int index, BulletinDivType divType, BulletinAlignment alignment, string content,
        Component? component, bool isNeedRebuild)
    {
        // An index equal to the count is allowed and appends the part.
        if (index < 0 || index > currentBulletinItemList.Count)
        {
            return;
        }

        BulletinItem item;
        if (divType == BulletinDivType.DivImage)
        {
            // A component passed in is used only if it is an Image; one of another type gives null
            // and nothing is inserted. Without one, the pool or a new child supplies the image.
            var image = component as Image ?? (component is null ? __AddImageChild(Transform) : null);
            if (image is null)
            {
                return;
            }

            item = itemPool.Pop();
            item.Reset();
            item.ImageComponent = image;
            if (content.Length > 0)
            {
                __DownloadImage(content, image, null);
            }
        }
        else if (divType == BulletinDivType.DivText)
        {
            if (content.Length == 0)
            {
                return;
            }

            var text = component as RichTxt ?? (component is null ? __AddTextChild(Transform) : null);
            if (text is null)
            {
                return;
            }

            item = itemPool.Pop();
            item.Reset();
            text.Value = content;
            item.TextComponent = text;
            // Paired with the RemoveListener in __PushItemToPool, since a pooled label gets its
            // listener anew each time it is used.
            text.onHrefClick.AddListener(SetHref);
        }
        else
        {
            EngineLog.Error($"BulletinContainer Insert Unno Type : {(int)divType}");
            return;
        }

        item.divType = divType;
        item.alignment = alignment;
        item.content = content;
        currentBulletinItemList.Insert(index, item);
        if (isNeedRebuild)
        {
            __Rebuild();
        }
    }

    private RichTxt __AddTextChild(Transform parent)
    {
        var text = textComPool.Pop();
        // A label can be destroyed while it waits in the pool, so it is tested before reuse. Layer
        // and font are set only on creation; the properties further down are set on reused labels
        // too.
        if (text is null || text.IsDestroyed)
        {
            var rect = CreateChild("RichTxt", parent);
            rect.SceneObject.Layer = UILayer;
            text = rect.SceneObject.AddComponent<RichTxt>();
            if (textFontName.Length > 0)
            {
                text.Font = Localisation.GetFont(textFontName);
            }
        }

        text.Color = textColor;
        text.FontSize = DEFINE_TEXT_FONT_DEFAULT_SIZE;
        text.LineSpacing = 1;
        text.SupportRichText = true;
        text.AlignByGeometry = false;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.ResizeTextForBestFit = false;
        text.Maskable = true;
        text.SceneObject.SetActive(true);
        return text;
    }

    private Image __AddImageChild(Transform parent)
    {
        var image = imageComPool.Pop();
        if (image is null || image.IsDestroyed)
        {
            image = CreateChild("Image", parent).SceneObject.AddComponent<Image>();
        }

        // Fully transparent until __HttpGetTexture sets a picture and a white colour.
        image.Color = new Color(0, 0, 0, 0);
        image.RaycastTarget = false;
        image.Maskable = true;
        image.PreserveAspect = true;
        image.SceneObject.SetActive(true);
        return image;
    }

    /// <summary>Stacks the parts from the top of the board and sets the board's height to theirs.</summary>
    private void __Rebuild()
    {
        if (Transform is not UIRect board)
        {
            return;
        }

        float width = board.Rect.Width;
        float y = 0;
        for (int i = 0; i < currentBulletinItemList.Count; i++)
        {
            var item = currentBulletinItemList[i];
            if (item.rectTransform is { } placed)
            {
                // A reused component still has its old place among the children, so the child
                // order is matched to the list here.
                placed.SiblingIndex = i;
            }

            if (item.divType == BulletinDivType.DivImage)
            {
                y += PlaceImage(item, width, y);
            }
            else if (item.divType == BulletinDivType.DivText)
            {
                y += PlaceText(item, width, y);
            }
            else
            {
                EngineLog.Info($"Rebuild No DivType! {(int)item.divType}");
            }
        }

        // Axis 1 is the height, as axis 0 in PlaceText is the width; an empty board gets height 0.
        board.SetSize(1, y);
    }

    // An image whose picture has not arrived takes no room.
    private static float PlaceImage(BulletinItem item, float width, float y)
    {
        if (item.ImageComponent is not { IsDestroyed: false, Sprite: { } sprite } image || item.rectTransform is not { } rect)
        {
            return 0;
        }

        float sw = sprite.Rect.Width;
        float sh = sprite.Rect.Height;
        image.PreserveAspect = true;
        // Pictures shrink to the board's width but are never enlarged. On a board 400 wide, an 800
        // by 200 picture becomes 400 by 100 at x 0; one 100 wide keeps its size, at x 150 when
        // centred and 300 when aligned right.
        float shown = Math.Min(width, sw);
        float x = width == 0 || width < sw ? 0 : item.alignment switch
        {
            BulletinAlignment.Right => width - sw,
            BulletinAlignment.Center => (width - sw) / 2,
            _ => 0,
        };
        // A picture of no width gets height 0 instead of a division by zero.
        float height = sw > 0 ? shown * sh / sw : 0;
        rect.SetSize(new Vector2(shown, height));
        // y counts downwards from the top, while the anchored position counts upwards, hence the
        // minus.
        rect.AnchoredPosition = new Vector2(x, -y);
        return height;
    }

    // A text part is as tall as its wrapped text, plus three font sizes for every rule in it.
    private static float PlaceText(BulletinItem item, float width, float y)
    {
        if (item.TextComponent is not { IsDestroyed: false } text || item.rectTransform is not { } rect)
        {
            return 0;
        }

        text.Alignment = BulletinAlignmentToTextAnchor(item.alignment);
        rect.AnchoredPosition = new Vector2(0, -y);
        // The width must be set before PreferredHeight is read, as it decides where the text
        // wraps.
        rect.SetSize(0, width);
        // With font size 20, a preferred height of 90 and two rules, the part is 90 + 3 * 20 * 2 =
        // 210 tall.
        float height = text.PreferredHeight + (3 * text.FontSize * s_LineRegex.Count(text.Value));
        rect.SetSize(1, height);
        return height;
    }

    /// <summary>Gives part index back to the pools; false when there is no such part of a known kind.</summary>
    private bool __PushItemToPool(int index)
    {
        if (index < 0 || index >= currentBulletinItemList.Count)
        {
            return false;
        }

        var item = currentBulletinItemList[index];
        if (item.divType == BulletinDivType.DivImage && item.ImageComponent is { } image)
        {
            // Done before the image is pooled, so that its old downloads cannot fill the next part
            // that takes it.
            ForgetImage(image);
            image.SceneObject.SetActive(false);
            if (!image.IsDestroyed)
            {
                imageComPool.Push(image);
            }
        }
        else if (item.divType == BulletinDivType.DivText && item.TextComponent is { } text)
        {
            text.onHrefClick.RemoveListener(SetHref);
            text.SceneObject.SetActive(false);
            if (!text.IsDestroyed)
            {
                textComPool.Push(text);
            }
        }
        else if (item.divType is not (BulletinDivType.DivImage or BulletinDivType.DivText))
        {
            return false;
        }

        item.Reset();
        // The list still refers to this record, so the caller must drop the entry before the
        // record is used again, as __ClearDivData does by clearing the list.
        itemPool.Push(item);
        return true;
    }

    private void __ClearDivData()
    {
        for (int i = currentBulletinItemList.Count - 1; i >= 0; i--)
        {
            __PushItemToPool(i);
        }

        currentBulletinItemList.Clear();
    }
}
