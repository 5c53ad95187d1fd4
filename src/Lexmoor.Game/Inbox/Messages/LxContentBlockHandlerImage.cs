namespace LexmoorSolitaire;

public sealed class LxContentBlockHandlerImage : ILxContentBlockHandler
{
    /// <summary>The width of the message's column: a wider picture is scaled down to it, keeping its shape.</summary>
    public const float MaxWidth = 760;

    public bool CanHandle(LxInboxContentBlock? block) => block is LxInboxContentBlockImage;

    /// <summary>A picture that cannot be had is left out, and the message goes on without it.</summary>
    public async Task<bool> Render(LxInboxContentBlock block, Node parent, LxMessageInteractionContext context)
    {
        var image = (LxInboxContentBlockImage)block;
        if (await LxInboxPictures.LoadAsync(image.GetSource(LxInboxNewsItem.Language)) is not { } sprite)
            return false;
        var (width, height) = DisplaySize(sprite.Size);
        parent.AddChild(Kit.Picture(sprite, width, height).With(new LxMessageBlueprintBasicAlternatingImage()));
        return true;
    }

    /// <summary>A picture is shown at its own size, unless that is wider than the column.</summary>
    public static (float Width, float Height) DisplaySize(Vector2 native) =>
        native.X <= MaxWidth ? (native.X, native.Y) : (MaxWidth, MaxWidth * native.Y / native.X);
}
