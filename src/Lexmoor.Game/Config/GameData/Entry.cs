namespace LexmoorSolitaire;

/// <summary>The base of the rows of a data sheet.</summary>
public class Entry : IEntry
{
    public string Id { get; set; } = "";
}
