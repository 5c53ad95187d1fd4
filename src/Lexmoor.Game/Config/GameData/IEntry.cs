namespace LexmoorSolitaire;

/// <summary>Something that other records refer to by id.</summary>
public interface IEntry
{
    string Id { get; }
}
