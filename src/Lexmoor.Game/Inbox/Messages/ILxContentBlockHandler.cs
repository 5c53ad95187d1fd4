namespace LexmoorSolitaire;

/// <summary>Makes the view of one kind of content block.</summary>
public interface ILxContentBlockHandler
{
    bool CanHandle(LxInboxContentBlock? block);

    /// <returns>True when a view was made.</returns>
    Task<bool> Render(LxInboxContentBlock block, Node parent, LxMessageInteractionContext context);
}
