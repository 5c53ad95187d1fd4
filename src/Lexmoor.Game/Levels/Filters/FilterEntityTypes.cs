namespace LexmoorSolitaire;

/// <summary>The kinds of entity that the ramp editing tools can filter by.</summary>
public enum FilterEntityTypes
{
    Enemies = 0,
    Obstacles = 1,
    Loot = 2,
    Terrain = 3,
}
