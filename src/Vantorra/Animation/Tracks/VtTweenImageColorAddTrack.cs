namespace Vantorra;

/// <summary>Tweens the colour that an image's material adds, and so every image that shares the material.</summary>
public sealed class VtTweenImageColorAddTrack() : VtTweenColorTrack(VtTweenAttribute.ImageColorAdd, Read, Write)
{
    // What an image without a material of its own draws with; it adds no colour.
    private static readonly Material UiDefault = new();

    private static Color Read(Image image)
    {
        var material = image.Material ?? UiDefault;
        if (material.Has(MaterialProperty.AddedColor))
            return material.GetColor(MaterialProperty.AddedColor);
        VtDebug.Warn(
            $"[VtTweenImageColorAddTrackMixer] Material '{material.Effect}' on Image '{image.Node.Name}' does not have '_ColorAdd' property. "
                + "Ensure the material uses a shader with _ColorAdd support (e.g., LXV/UIDefaultColorAdd).",
            image
        );
        return Color.Black;
    }

    private static void Write(Image image, Color color)
    {
        if (image.Material is { } material && material.Has(MaterialProperty.AddedColor))
            material.SetColor(MaterialProperty.AddedColor, color);
    }
}
