using SkiaSharp;

namespace Motor;

/// <summary>A character's shape in some typeface, with its advance in ems.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);
