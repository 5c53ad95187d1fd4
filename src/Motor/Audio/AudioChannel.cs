namespace Motor;

/// <summary>The two groups of sound that are stopped apart.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
