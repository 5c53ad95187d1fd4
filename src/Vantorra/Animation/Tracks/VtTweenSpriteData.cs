namespace Vantorra;

/// <summary>The sprite that a clip shows.</summary>
public sealed class VtTweenSpriteData(Sprite? sprite) : VtTweenData
{
    public Sprite? Sprite { get; set; } = sprite;
}
