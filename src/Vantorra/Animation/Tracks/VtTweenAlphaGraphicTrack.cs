namespace Vantorra;

/// <summary>Fades one graphic.</summary>
public sealed class VtTweenAlphaGraphicTrack()
    : VtTweenFloatTrack<Graphic>(
        VtTweenAttribute.Alpha,
        graphic => graphic.Alpha,
        (graphic, value) => graphic.Alpha = value
    );
