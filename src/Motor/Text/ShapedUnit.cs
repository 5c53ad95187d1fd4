using System.Text;

namespace Motor;

/// <summary>A unit of text with its shape: a glyph, or a sprite.</summary>
internal readonly record struct ShapedUnit(TextUnit Unit, Glyph Glyph, Sprite? Sprite)
{
    /// <summary>The height of an inline sprite, in ems.</summary>
    public const float SpriteHeight = 1.15f;

    public TextStyle Style => Unit.Style;
    public bool IsLineBreak => Unit.Character.Value == '\n';
    public bool IsSpace => Unit.Character.Value == ' ';
    public bool IsBlank => Rune.IsWhiteSpace(Unit.Character);

    public float Advance =>
        IsLineBreak ? 0 : Style.Size * (Sprite is null ? Glyph.Advance : SpriteHeight * Sprite.AspectRatio);
}
