namespace Vantorra;

/// <summary>The properties that tween tracks animate; a clip is displayed under its track's member name.</summary>
public enum VtTweenAttribute
{
    X,
    Y,
    Position,
    Scale,
    ScaleX,
    ScaleY,
    Degrees,
    Alpha,
    Sprite,
    TextColor,
    ImageColor,
    ImageColorAdd,
}
