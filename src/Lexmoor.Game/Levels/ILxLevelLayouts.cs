namespace LexmoorSolitaire;

/// <summary>A level's tableau and the alternative that some tutorials switch to.</summary>
public interface ILxLevelLayouts<TTile>
    where TTile : ILxLayoutTile
{
    string Id { get; }
    List<TTile> Layout { get; }
    List<TTile>? AltLayout { get; }
}
