namespace Motor;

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
