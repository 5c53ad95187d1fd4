namespace Vantorra;

/// <summary>Fades a group.</summary>
public sealed class VtTweenAlphaCanvasGroupTrack()
    : VtTweenFloatTrack<Group>(VtTweenAttribute.Alpha, group => group.Alpha, (group, value) => group.Alpha = value);
