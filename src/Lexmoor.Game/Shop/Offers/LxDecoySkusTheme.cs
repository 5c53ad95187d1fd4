namespace LexmoorSolitaire;

/// <summary>The occasions of an offer with several bundles to choose from.</summary>
public enum LxDecoySkusTheme
{
    SummerSplash,
}
