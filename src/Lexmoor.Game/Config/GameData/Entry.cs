namespace LexmoorSolitaire;

/// <summary>Something that other records refer to by id.</summary>
public interface IEntry
{
    string Id { get; }
}

/// <summary>The base of the rows of a data sheet.</summary>
public class Entry : IEntry
{
    public string Id { get; set; } = "";
}
