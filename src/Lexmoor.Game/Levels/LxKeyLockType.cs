namespace LexmoorSolitaire;

/// <summary>The colour that pairs keys with locks.</summary>
public enum LxKeyLockType
{
    old_deprecated = 0,
    grey = 1,
    red = 2,
    green = 3,
    blue = 4,
    purple = 5,
    black = 6,
    yellow = 7,
}
