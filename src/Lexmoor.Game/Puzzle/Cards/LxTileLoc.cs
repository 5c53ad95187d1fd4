namespace LexmoorSolitaire;

/// <summary>A card's position in card units, and its place in the drawing order.</summary>
public readonly record struct LxTileLoc(float X, float Y, int SortingOrder) : ISpanFormattable
{
    public static LxTileLoc OnLayer(float x, float y, int layer) => new(x, y, layer + 1);

    public override string ToString() => $"{this}";

    // A card's text is logged with every command that moves it.
    public bool TryFormat(
        Span<char> destination,
        out int charsWritten,
        ReadOnlySpan<char> format,
        IFormatProvider? provider
    ) => destination.TryWrite(provider, $"({X}, {Y}, {SortingOrder})", out charsWritten);

    string IFormattable.ToString(string? format, IFormatProvider? formatProvider) => ToString();
}
