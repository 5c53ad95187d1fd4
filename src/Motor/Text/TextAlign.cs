namespace Motor;

/// <summary>Where the lines of a label lie between its sides.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
