namespace Motor;

/// <summary>The two weights of the game's typeface.</summary>
public enum FontWeight
{
    Bold,
    SemiBold,
}
