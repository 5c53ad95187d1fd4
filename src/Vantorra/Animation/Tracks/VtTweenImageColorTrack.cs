namespace Vantorra;

/// <summary>Tweens an image's tint.</summary>
public sealed class VtTweenImageColorTrack()
    : VtTweenColorTrack(VtTweenAttribute.ImageColor, image => image.Color, (image, value) => image.Color = value);
