namespace Motor;

/// <summary>Where the text of a label lies between its top and bottom.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
