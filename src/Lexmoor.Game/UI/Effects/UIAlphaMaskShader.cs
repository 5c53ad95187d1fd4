/*
 * Passes a shape, a pattern, a tint, a rotation and a scroll speed straight to the properties of a
 * material. The tiling and the offset of a texture share one vector, so their setters go through
 * SetPlacement, which replaces one half and keeps the other. They can therefore be called in
 * either order.
 */
namespace LexmoorSolitaire;

/// <summary>Fills the shape of an image with a tinted pattern that can turn and scroll.</summary>
public sealed class UIAlphaMaskShader() : MaterialDriver(MaterialEffect.Pattern)
{
    private const string MainTiling = "_MainTex_ST";

    /// <summary>Sets the shape that the pattern shows through.</summary>
    public void SetMainTexture(Sprite texture) => Material.SetSprite(MaterialProperty.MainTexture, texture);

    public void SetPatternTexture(Sprite texture) => Material.SetSprite(MaterialProperty.Pattern, texture);

    public void SetTintColor(Color color) => Material.SetColor(MaterialProperty.PatternColor, color);

    /// <summary>
    /// An angle beyond half a turn is cut off, not wrapped: 270 becomes 180, not -90.
    /// </summary>
    public void SetRotation(float degrees) =>
        Material.SetFloat(MaterialProperty.PatternRotation, Math.Clamp(degrees, -180, 180));

    public void SetScrollSpeed(float speedU, float speedV)
    {
        Material.SetFloat(MaterialProperty.PatternSpeedX, speedU);
        Material.SetFloat(MaterialProperty.PatternSpeedY, speedV);
    }

    public void SetMainTiling(Vector2 tiling) => SetPlacement(MainTiling, tiling, null);

    public void SetMainOffset(Vector2 offset) => SetPlacement(MainTiling, null, offset);

    public void SetPatternTiling(Vector2 tiling) => SetPlacement(MaterialProperty.PatternTiling, tiling, null);

    public void SetPatternOffset(Vector2 offset) => SetPlacement(MaterialProperty.PatternTiling, null, offset);

    private void SetPlacement(string property, Vector2? tiling, Vector2? offset)
    {
        // X and Y hold the tiling, Z and W the offset. Without an old vector the tiling counts as
        // 1 and the offset as 0, so a first tiling of (2, 3) gives (2, 3, 0, 0).
        var old = Material.Has(property) ? Material.GetVector(property) : new Vector4(1, 1, 0, 0);
        Material.SetVector(property, new Vector4(tiling ?? old.AsVector2(), offset?.X ?? old.Z, offset?.Y ?? old.W));
    }
}
