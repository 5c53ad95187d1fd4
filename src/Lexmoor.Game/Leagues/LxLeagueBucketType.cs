namespace LexmoorSolitaire;

/// <summary>A rung of the solo leagues' ladder.</summary>
public enum LxLeagueBucketType
{
    None,
    Bucket01,
    Bucket02,
    Bucket03,
    Bucket04,
    Bucket05,
    Bucket06,
    Bucket07,
}
