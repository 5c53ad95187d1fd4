namespace Motor;

/// <summary>How the window looks.</summary>
public sealed record WindowOptions(string Title)
{
    /// <summary>The art key of its icon.</summary>
    public string? Icon { get; init; }

    /// <summary>Its height on opening, if not as much as fits the display.</summary>
    public int? Height { get; init; }

    /// <summary>The upper colour of the backdrop that fills the margins when the window is not 9:16.</summary>
    public Color MarginTop { get; init; } = Color.Black;

    public Color MarginBottom { get; init; } = Color.Black;

    /// <summary>What draws the frames.</summary>
    public WindowDrawing Drawing { get; init; }
}
