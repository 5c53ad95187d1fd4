namespace Motor;

/// <summary>Where the lines of a label lie between its sides.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where the text of a label lies between its top and bottom.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
