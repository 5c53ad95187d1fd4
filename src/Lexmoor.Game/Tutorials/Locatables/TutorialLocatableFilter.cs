namespace LexmoorSolitaire;

/// <summary>Chooses the first locatable that has all of the flags, or every such one.</summary>
public sealed record TutorialLocatableFilter(
    LxTutorialLocatableFlags Flags = LxTutorialLocatableFlags.None,
    bool Multiple = false
)
{
    public bool Matches(ILxTutorialLocateable locatable) => (locatable.TutorialLocatableFlags & Flags) == Flags;
}
