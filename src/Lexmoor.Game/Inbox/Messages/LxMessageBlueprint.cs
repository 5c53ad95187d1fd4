namespace LexmoorSolitaire;

/// <summary>A layout of a message's body, chosen by the name that the message gives.</summary>
public abstract class LxMessageBlueprint
{
    /// <returns>False when the body is not a list of blocks; no view is made then.</returns>
    public abstract Task<bool> ConstructViewsFromInboxItem(
        LxInboxItem item,
        Node container,
        LxMessageInteractionContext context
    );
}
