using System.Text;

namespace Motor;

/// <summary>A character, or an inline sprite given by name or index, and where the source text has it.</summary>
internal readonly record struct TextUnit(int SourceIndex, Rune Character, TextStyle Style, string? Sprite = null);
