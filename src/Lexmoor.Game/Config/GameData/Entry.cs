namespace LexmoorSolitaire;

/// <summary>The base of the rows of a data sheet.</summary>
public class Entry : IEntry
{
    public virtual string Id { get; set; } = "";
}
