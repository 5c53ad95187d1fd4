namespace LexmoorSolitaire;

/// <summary>Marks a record of the save document.</summary>
public interface ISaveModel;
