namespace Motor;

/// <summary>A visible character, as a per-glyph transform sees it.</summary>
/// <param name="Index">Its number among the visible characters.</param>
/// <param name="Offset">From the centre of the whole text to the centre of this character.</param>
/// <param name="TextSize">The size of the whole text.</param>
public readonly record struct GlyphPlace(int Index, Vector2 Offset, Vector2 TextSize);
