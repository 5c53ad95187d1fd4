/*
 * Turns a message's list of blocks into views by way of its handlers. ConstructViewsFromInboxItem
 * reads the list, offers each block to the handlers in turn, and the one that takes it adds its
 * view to the container.
 */
namespace LexmoorSolitaire;

/// <summary>Lays a message's blocks out one under another, each by the first handler that takes it.</summary>
public sealed class LxMessageBlueprintBasicAlternatingContainer : LxMessageBlueprint
{
    private static readonly VtLogger Logger = new(nameof(LxMessageBlueprintBasicAlternatingContainer));

    private readonly ILxContentBlockHandler[] _handlers;

    /// <summary>
    /// The order of the handlers is their precedence when more than one accepts a block.
    /// </summary>
    public LxMessageBlueprintBasicAlternatingContainer(params ILxContentBlockHandler[] blockHandlers)
    {
        if (blockHandlers.Length == 0)
            throw new ArgumentException("A layout needs a handler for its blocks.", nameof(blockHandlers));
        _handlers = blockHandlers;
    }

    /// <summary>Texts, pictures once downloaded, and link buttons.</summary>
    public static LxMessageBlueprintBasicAlternatingContainer Standard { get; } =
        new(new LxContentBlockHandlerText(), new LxContentBlockHandlerImage(), new LxContentBlockHandlerUrlButton());

    public override async Task<bool> ConstructViewsFromInboxItem(
        LxInboxItem item,
        Node container,
        LxMessageInteractionContext context
    )
    {
        if (item.Data?.Message is not { } message || !message.TryGetData(out List<LxInboxContentBlock?>? blocks))
            return false;
        // OfType drops the nulls that the converter leaves for unknown types.
        foreach (var block in blocks!.OfType<LxInboxContentBlock>())
        {
            if (_handlers.FirstOrDefault(handler => handler.CanHandle(block)) is { } handler)
                await handler.Render(block, container, context);
            else
                Logger.Warn("No handler for content block type: " + block.BlockType);
        }
        // True means the list was read, even if no block made a view.
        return true;
    }
}
