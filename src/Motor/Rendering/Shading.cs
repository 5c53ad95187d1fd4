namespace Motor;

/// <summary>What is done to the colours of a sprite before its tint is applied.</summary>
public enum Shading
{
    Normal,
    Greyscale,

    /// <summary>The sprite's shape alone, filled with the tint.</summary>
    Silhouette,
}
