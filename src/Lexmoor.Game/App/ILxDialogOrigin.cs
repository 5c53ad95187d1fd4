namespace LexmoorSolitaire;

/// <summary>A state that dialogs opened over it name, in their analytics, as the screen that they came from.</summary>
public interface ILxDialogOrigin
{
    (string Name, string Category) OriginScreen { get; }
}
