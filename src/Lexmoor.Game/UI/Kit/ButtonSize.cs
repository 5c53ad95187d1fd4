namespace LexmoorSolitaire;

/// <summary>The heights of buttons.</summary>
public enum ButtonSize
{
    Small = 100,
    Normal = 140,
    Large = 180,
}
