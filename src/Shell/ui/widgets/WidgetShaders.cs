namespace Vamtquist;

/// <summary>
/// The widgets' shaders, shipped with the client's own resources so that any material can name them: loading
/// one registers it under its shader name.
/// </summary>
public static class WidgetShaders
{
    public const string ImageEffectPath = "InternalRes/Shaders/UI_ImageEffect";
    public const string SheetStepperPath = "InternalRes/Shaders/UI_SheetStepper";
    public const string SheetCellPath = "InternalRes/Shaders/Sprites_SheetCell";

    /// <summary>"UI/ImageEffect", or null when the client's resources lack it.</summary>
    public static Shader? ImageEffect => Load(ImageEffectPath, "UI/ImageEffect");

    public static Shader? SheetStepper => Load(SheetStepperPath, "UI/SheetStepper");

    public static Shader? SheetCell => Load(SheetCellPath, "Sprites/SheetCell");

    private static Shader? Load(string path, string name) => Shader.Find(name) ?? BuiltinResources.Load<Shader>(path);
}
