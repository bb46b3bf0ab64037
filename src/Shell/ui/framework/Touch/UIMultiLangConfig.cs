using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Per-language replacements of a window's texts and images, kept as data for a language switch.</summary>
[LuaExport]
public sealed class UIMultiLangConfig : Component
{
    public List<TextInfo> textList = [];

    public List<ImageInfo> imageList = [];

    public List<RawImageInfo> rawImageList = [];

    public void Refresh(string language)
    {
    }

    public void OnPreDestroy()
    {
    }

    /// <summary>A text widget and where its text comes from.</summary>
    public sealed class TextInfo
    {
        public Label? text;

        public string textFile = "";

        public int textID;
    }

    public sealed class ImageInfo
    {
        public Image? image;

        public string imagePath = "";
    }

    public sealed class RawImageInfo
    {
        public TextureImage? rawImage;

        public string rawImagePath = "";
    }
}
