namespace LexmoorSolitaire;

/// <summary>A source of levels that takes precedence over the level chunks, such as an editor's drafts.</summary>
public interface ILxLevelLoader
{
    Task<LxLevel?> LoadAsync(string levelId);
}
