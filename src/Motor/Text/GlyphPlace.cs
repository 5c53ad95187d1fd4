namespace Motor;

/// <summary>A visible character, as a per-glyph transform sees it.</summary>
/// <param name="Index">Its number among the visible characters.</param>
/// <param name="Offset">From the centre of the whole text to the centre of this character.</param>
/// <param name="TextSize">The size of the whole text.</param>
/// <param name="Baseline">From the centre of the whole text up to the baseline of this character's line.</param>
public readonly record struct GlyphPlace(int Index, Vector2 Offset, Vector2 TextSize, float Baseline = 0);
