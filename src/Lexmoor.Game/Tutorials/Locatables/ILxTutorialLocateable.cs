namespace LexmoorSolitaire;

/// <summary>Something that a tutorial can point at, lift or let the player touch.</summary>
public interface ILxTutorialLocateable
{
    string TutorialLocatableId { get; }
    LxTutorialLocatableFlags TutorialLocatableFlags { get; }
    Node Node { get; }
}
