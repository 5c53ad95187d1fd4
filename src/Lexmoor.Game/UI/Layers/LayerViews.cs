namespace LexmoorSolitaire;

/// <summary>The main views that have a layer stack.</summary>
[Flags]
public enum LayerViews
{
    Home = 1,
    Puzzle = 2,
    Splash = 4,
    Teams = 8,
    Update = 16,
    All = Home | Puzzle | Splash | Teams | Update,
}
