/*
 * Adds a link button for a block, then sets its style, label, link and context from the block's
 * data.
 */
namespace LexmoorSolitaire;

public sealed class LxContentBlockHandlerUrlButton : ILxContentBlockHandler
{
    public bool CanHandle(LxInboxContentBlock? block) => block is LxInboxContentBlockUrlButton;

    public Task<bool> Render(LxInboxContentBlock block, Node parent, LxMessageInteractionContext context)
    {
        var data = ((LxInboxContentBlockUrlButton)block).Data;
        var button = new LxMessageBlueprintBasicAlternatingButton();
        parent.AddChild(button.Node);
        // Data or any part of it may be missing from the JSON, so each is replaced here and
        // ConfigureButton gets no null string.
        button.ConfigureButton(data?.Style ?? "", data?.Text ?? "", data?.Url ?? "", context);
        return Task.FromResult(true);
    }
}
