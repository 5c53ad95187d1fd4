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

/// <summary>What draws a window's frames.</summary>
public enum WindowDrawing
{
    /// <summary>
    /// The graphics card through OpenGL, unless its driver draws in software: then Skia on the processor, which is
    /// as fast and keeps the driver out of memory.
    /// </summary>
    Auto,

    /// <summary>OpenGL, whatever its driver, where a context can be had.</summary>
    OpenGl,

    /// <summary>Skia on the processor, without loading OpenGL at all.</summary>
    Processor,
}

/// <summary>No window can be opened; the message says why in one line.</summary>
public sealed class DisplayException(string message) : Exception(message);
