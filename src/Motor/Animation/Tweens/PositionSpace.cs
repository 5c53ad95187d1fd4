namespace Motor;

/// <summary>Which of a node's three positions is meant.</summary>
public enum PositionSpace
{
    World,
    Local,
    Anchored,
}
