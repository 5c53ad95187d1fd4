namespace LexmoorSolitaire;

/// <summary>What a tutorial can tell a locatable by, besides its id.</summary>
[Flags]
public enum LxTutorialLocatableFlags
{
    None = 0,
    TileInWastePile = 1,
    TileCollection = 2,
}

/// <summary>Something that a tutorial can point at, lift or let the player touch.</summary>
public interface ILxTutorialLocateable
{
    string TutorialLocatableId { get; }
    LxTutorialLocatableFlags TutorialLocatableFlags { get; }
    Node Node { get; }
}

/// <summary>Chooses the first locatable that has all of the flags, or every such one.</summary>
public sealed record TutorialLocatableFilter(
    LxTutorialLocatableFlags Flags = LxTutorialLocatableFlags.None,
    bool Multiple = false
)
{
    public bool Matches(ILxTutorialLocateable locatable) => (locatable.TutorialLocatableFlags & Flags) == Flags;
}
