namespace LexmoorSolitaire;

/// <summary>The layouts that a message's "blueprint" may name.</summary>
public enum LxMessageBlueprintType
{
    BasicAlternatingTextImage,
}

/// <summary>Lays a message's blocks out one under another: texts, pictures once downloaded, and link buttons.</summary>
public static class LxMessageBlueprintBasicAlternatingContainer
{
    private static readonly VtLogger Logger = new(nameof(LxMessageBlueprintBasicAlternatingContainer));

    /// <returns>False when the body is not a list of blocks.</returns>
    public static async Task<bool> ConstructViewsFromInboxItem(LxInboxItem item, Node container, Action<string> openUrl)
    {
        if (item.Data?.Message is not { } message || !message.TryGetData(out List<LxInboxContentBlock?>? blocks))
            return false;
        foreach (var block in blocks!.OfType<LxInboxContentBlock>())
        {
            switch (block)
            {
                case LxInboxContentBlockText text:
                    container.AddChild(
                        Kit.Text(text.GetText(LxInboxNewsItem.Language), TextStyle.Body)
                            .With(new LxInboxTextLinks(openUrl))
                    );
                    break;
                case LxInboxContentBlockImage image:
                    if (await LxInboxPictures.LoadAsync(image.GetSource(LxInboxNewsItem.Language)) is { } sprite)
                        container.AddChild(Kit.Picture(sprite, 760, 760 / sprite.AspectRatio));
                    break;
                case LxInboxContentBlockUrlButton { Data: { } data }:
                    container.AddChild(Kit.Button(data.Text ?? "", ToneOf(data.Style), out var button));
                    button.Clicked += () =>
                    {
                        if (data.Url is { Length: > 0 } url)
                            openUrl(url);
                    };
                    break;
                default:
                    Logger.Warn("No handler for content block type: " + block.BlockType);
                    break;
            }
        }
        return true;
    }

    private static Tone ToneOf(string? style) =>
        style?.ToLowerInvariant() switch
        {
            "blue" => Tone.Blue,
            "gold" => Tone.Gold,
            "red" => Tone.Red,
            "plum" => Tone.Plum,
            _ => Tone.Green,
        };
}

/// <summary>Opens the link of a message text that is tapped; a tap beside every link opens nothing.</summary>
public sealed class LxInboxTextLinks(Action<string> openUrl) : VtFixture, IPressHandler
{
    public void OnClick(PointerEvent pointer)
    {
        if (Node.Require<Label>().LinkAt(pointer.Position) is { Length: > 0 } link)
            openUrl(link);
    }

    protected override void OnAttach() => Node.Require<Label>().HitTarget = true;
}
