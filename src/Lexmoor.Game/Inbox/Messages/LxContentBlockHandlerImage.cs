namespace LexmoorSolitaire;

public sealed class LxContentBlockHandlerImage : ILxContentBlockHandler
{
    private const float Width = 760;

    public bool CanHandle(LxInboxContentBlock? block) => block is LxInboxContentBlockImage;

    /// <summary>A picture that cannot be had is left out, and the message goes on without it.</summary>
    public async Task<bool> Render(LxInboxContentBlock block, Node parent, LxMessageInteractionContext context)
    {
        var image = (LxInboxContentBlockImage)block;
        if (await LxInboxPictures.LoadAsync(image.GetSource(LxInboxNewsItem.Language)) is not { } sprite)
            return false;
        parent.AddChild(
            Kit.Picture(sprite, Width, Width / sprite.AspectRatio).With(new LxMessageBlueprintBasicAlternatingImage())
        );
        return true;
    }
}
