/*
 * Adds a label with the block's text in LxInboxNewsItem.Language; a block without that language
 * still gets its label and counts as a view made.
 */
namespace LexmoorSolitaire;

public sealed class LxContentBlockHandlerText : ILxContentBlockHandler
{
    public bool CanHandle(LxInboxContentBlock? block) => block is LxInboxContentBlockText;

    public Task<bool> Render(LxInboxContentBlock block, Node parent, LxMessageInteractionContext context)
    {
        // The cast relies on CanHandle having accepted the block first.
        var text = (LxInboxContentBlockText)block;
        parent.AddChild(
            Kit.Text(text.GetText(LxInboxNewsItem.Language), TextStyle.Body)
                .With(new LxMessageBlueprintBasicAlternatingText { InteractionContext = context })
        );
        return Task.FromResult(true);
    }
}
