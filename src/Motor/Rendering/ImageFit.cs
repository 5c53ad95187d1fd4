namespace Motor;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Fills the rectangle; a sprite with a border is nine-sliced.</summary>
    Stretch,

    /// <summary>Keeps its shape and lies wholly inside.</summary>
    Contain,

    /// <summary>Keeps its shape, fills the rectangle and is cropped to it.</summary>
    Cover,
}
