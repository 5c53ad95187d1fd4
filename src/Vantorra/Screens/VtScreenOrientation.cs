namespace Vantorra;

/// <summary>Which way up the screen is.</summary>
public enum VtScreenOrientation
{
    Portrait,
    Landscape,
}
