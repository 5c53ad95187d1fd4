namespace LexmoorSolitaire;

/// <summary>A config record that is read from a named document which remote layers may override.</summary>
public interface ILxConfigDocument
{
    static abstract VtConfigFileRef FileRef { get; }
}
