namespace LexmoorSolitaire;

/// <summary>The plain colours of each <see cref="Tone"/>.</summary>
public static class ToneColors
{
    private static readonly Color[] Lights = Parse("#8fe05a", "#6cc8ff", "#ffe680", "#ff8b86", "#7a5fd0");
    private static readonly Color[] Mains = Parse("#3fae3a", "#2f86e0", "#f5a623", "#e03c52", "#4a3585");
    private static readonly Color[] Lips = Parse("#257a2b", "#1c5aa8", "#a5620a", "#9c2038", "#2c1e5c");

    extension(Tone tone)
    {
        public Color Light => Lights[(int)tone];
        public Color Main => Mains[(int)tone];

        /// <summary>The dark edge of a piece, and the outline of the text on it.</summary>
        public Color Lip => Lips[(int)tone];
    }

    private static Color[] Parse(params string[] colors) => [.. colors.Select(Color.FromHex)];
}
