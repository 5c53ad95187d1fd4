namespace LexmoorSolitaire;

/// <summary>A card back that can be unlocked for a time; the default also stands for none.</summary>
public enum LxCardBackType
{
    Default = 0,
    Mastery = 1,
    Snowman = 3,
    Holly = 4,
    Snowflake = 5,
    Tree = 6,
    Candycane = 7,
    Ornament = 8,
    HotCoca = 9,
    IceSkate = 10,
}
