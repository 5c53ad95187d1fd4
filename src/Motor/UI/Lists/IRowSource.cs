namespace Motor;

/// <summary>What a <see cref="RowRecycler"/> shows: how many rows, of which kinds, and how to build and fill them.</summary>
public interface IRowSource
{
    int Count { get; }

    /// <summary>The template of a row, a small number from 0; rows are recycled only among their own kind.</summary>
    int KindOf(int index);

    /// <summary>Builds a new, empty row of a kind. The recycler puts it in place.</summary>
    Node Build(int kind);

    /// <summary>The height of every row of a kind, or null to measure each row once, as it is first needed.</summary>
    float? FixedHeight(int kind);

    /// <summary>Fills a row for an item. It is called on every bind, so it must set everything that varies.</summary>
    void Bind(int index, ListRow row);

    /// <summary>Hears that a row no longer shows an item.</summary>
    void Unbind(int index, ListRow row) { }
}
