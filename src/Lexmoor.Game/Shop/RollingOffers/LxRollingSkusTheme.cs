namespace LexmoorSolitaire;

/// <summary>The look of a three-offer event.</summary>
public enum LxRollingSkusTheme
{
    Default,
    Lantern,
    Library,
    CincoDeMayo,
}
