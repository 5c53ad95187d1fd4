namespace Motor;

/// <summary>The units from <c>Start</c> up to <c>End</c>; the baseline counts down from the top of the text.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline, float Size)
{
    public float Top => Baseline - Size * Typefaces.Ascent;
    public float Bottom => Baseline + Size * Typefaces.Descent;
}
