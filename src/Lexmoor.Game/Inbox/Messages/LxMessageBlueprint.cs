namespace LexmoorSolitaire;

/// <summary>The layouts that a message's "blueprint" may name.</summary>
public enum LxMessageBlueprintType
{
    BasicAlternatingTextImage,
}

/// <summary>How the views of a message's body tell the dialog that a link or a text was tapped.</summary>
public sealed class LxMessageInteractionContext
{
    public Action<string>? OnOpenUrl { get; init; }
    public Action<PointerEvent, Label>? OnClickText { get; init; }
}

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

/// <summary>Pairs a layout with the name that selects it.</summary>
public sealed record LxMessageBlueprintMapping(LxMessageBlueprintType BlueprintType, LxMessageBlueprint Blueprint);

/// <summary>Makes the view of one kind of content block.</summary>
public interface ILxContentBlockHandler
{
    bool CanHandle(LxInboxContentBlock? block);

    /// <returns>True when a view was made.</returns>
    Task<bool> Render(LxInboxContentBlock block, Node parent, LxMessageInteractionContext context);
}

/// <summary>Lays a message's blocks out one under another, each by the first handler that takes it.</summary>
public sealed class LxMessageBlueprintBasicAlternatingContainer : LxMessageBlueprint
{
    private static readonly VtLogger Logger = new(nameof(LxMessageBlueprintBasicAlternatingContainer));

    private readonly ILxContentBlockHandler[] _handlers;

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
        foreach (var block in blocks!.OfType<LxInboxContentBlock>())
        {
            if (_handlers.FirstOrDefault(handler => handler.CanHandle(block)) is { } handler)
                await handler.Render(block, container, context);
            else
                Logger.Warn("No handler for content block type: " + block.BlockType);
        }
        return true;
    }
}

public sealed class LxContentBlockHandlerText : ILxContentBlockHandler
{
    public bool CanHandle(LxInboxContentBlock? block) => block is LxInboxContentBlockText;

    public Task<bool> Render(LxInboxContentBlock block, Node parent, LxMessageInteractionContext context)
    {
        var text = (LxInboxContentBlockText)block;
        parent.AddChild(
            Kit.Text(text.GetText(LxInboxNewsItem.Language), TextStyle.Body)
                .With(new LxMessageBlueprintBasicAlternatingText { InteractionContext = context })
        );
        return Task.FromResult(true);
    }
}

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

public sealed class LxContentBlockHandlerUrlButton : ILxContentBlockHandler
{
    public bool CanHandle(LxInboxContentBlock? block) => block is LxInboxContentBlockUrlButton;

    public Task<bool> Render(LxInboxContentBlock block, Node parent, LxMessageInteractionContext context)
    {
        var data = ((LxInboxContentBlockUrlButton)block).Data;
        var button = new LxMessageBlueprintBasicAlternatingButton();
        parent.AddChild(button.Node);
        button.ConfigureButton(data?.Style ?? "", data?.Text ?? "", data?.Url ?? "", context);
        return Task.FromResult(true);
    }
}

/// <summary>A text of a message; a tap on it goes to the dialog, which opens the link under the finger.</summary>
public sealed class LxMessageBlueprintBasicAlternatingText : VtFixture, IPressHandler
{
    public LxMessageInteractionContext? InteractionContext { get; set; }

    public Label Text => Node.Require<Label>();

    public void OnClick(PointerEvent pointer)
    {
        if (InteractionContext?.OnClickText is { } onClick)
            onClick(pointer, Text);
    }

    protected override void OnAttach() => Text.HitTarget = true;

    protected override void DoValidate() => ArgumentNullException.ThrowIfNull(Node.Get<Label>());
}

/// <summary>A picture of a message.</summary>
public sealed class LxMessageBlueprintBasicAlternatingImage : VtFixture;

/// <summary>
/// A link button of a message, in the style that the message names: one variant per style, the green one when the
/// name is none of them.
/// </summary>
public sealed class LxMessageBlueprintBasicAlternatingButton : VtFixture
{
    private static readonly (string Style, Tone Tone)[] Styles =
    [
        ("green", Tone.Green),
        ("blue", Tone.Blue),
        ("gold", Tone.Gold),
        ("red", Tone.Red),
        ("plum", Tone.Plum),
    ];

    public readonly IReadOnlyList<LxButton> Buttons;
    public readonly IReadOnlyList<Label> ButtonTexts;
    private string _url = "";
    private LxMessageInteractionContext? _context;

    public LxMessageBlueprintBasicAlternatingButton()
    {
        var buttons = new List<LxButton>();
        var texts = new List<Label>();
        var variants = Styles.Select(style =>
        {
            var node = Kit.Button("", style.Tone, out var button).Named(style.Style);
            buttons.Add(button);
            texts.Add(node.GetInChildren<Label>()!);
            button.Clicked += OnPress;
            return node;
        });
        Kit.Layout(this, Kit.Box(744, 120, variants));
        (Buttons, ButtonTexts) = (buttons, texts);
    }

    /// <summary>Shows the variant named <paramref name="buttonType"/>, or the first when none is.</summary>
    public void ConfigureButton(string buttonType, string buttonText, string url, LxMessageInteractionContext context)
    {
        (_url, _context) = (url, context);
        var matched = false;
        for (var i = 0; i < Buttons.Count; i++)
        {
            var match = Buttons[i].Node.Name.Equals(buttonType, StringComparison.OrdinalIgnoreCase);
            Buttons[i].Node.SetActive(match);
            if (match)
                ButtonTexts[i].Text = buttonText;
            matched |= match;
        }
        if (matched)
            return;
        Buttons[0].Node.SetActive(true);
        ButtonTexts[0].Text = buttonText;
    }

    protected override void DoValidate()
    {
        if (Buttons.Count == 0 || ButtonTexts.Count == 0)
            throw new InvalidOperationException("A link button needs its variants and their labels.");
    }

    private void OnPress()
    {
        if (_url.Length > 0 && _context?.OnOpenUrl is { } open)
            open(_url);
    }
}
