namespace LexmoorSolitaire;

/// <summary>The base of the tasks about one letter; "*" stands for a wild card.</summary>
public abstract class LxLetterRequirementTaskLogic : LxWordTaskLogic
{
    protected const string Wild = "*";

    protected LxLetterRequirementTaskLogic(string? metadata, string fallback)
    {
        if (string.IsNullOrEmpty(metadata))
        {
            VtDebug.LogError($"Trying to get letter for {GetType().Name} but metadata is missing");
            metadata = fallback;
        }
        Letter = metadata;
    }

    protected string Letter { get; }

    public override string MetadataDescriptor => Letter == Wild ? "<sprite=4>" : Letter;
}
