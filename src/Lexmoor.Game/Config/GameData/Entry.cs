namespace LexmoorSolitaire;

/// <summary>The base of the rows of a data sheet.</summary>
public class Entry : IEntry
{
    public string Id { get; set; } = "";

    /// <summary>Whether the id goes with the row when it is written; it is read whatever this says.</summary>
    public virtual bool ShouldSerializeId() => true;
}
