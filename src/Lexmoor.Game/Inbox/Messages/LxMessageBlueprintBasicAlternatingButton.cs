/*
 * Makes a button for every style up front, in one box, and shows one at a time. The constructor
 * fills Buttons and ButtonTexts in the order of Styles, so one index serves all three.
 * ConfigureButton shows and labels the match and stores the link and context, which OnPress reads
 * whichever variant was pressed.
 */
namespace LexmoorSolitaire;

/// <summary>
/// A link button of a message, in the style that the message names: one variant per style, the green one when the
/// name is none of them.
/// </summary>
public sealed class LxMessageBlueprintBasicAlternatingButton : VtFixture
{
    /// <summary>
    /// Each name becomes its button's node name, which ConfigureButton compares with; the first
    /// entry is the fallback.
    /// </summary>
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
        // Select is lazy: the two lists fill only as Kit.Box walks the variants, and a second walk
        // would make and add the buttons again.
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

    /// <summary>Shows the variant named exactly <paramref name="buttonType"/>, or the first when none is.</summary>
    public void ConfigureButton(string buttonType, string buttonText, string url, LxMessageInteractionContext context)
    {
        (_url, _context) = (url, context);
        var matched = false;
        // With "gold", index 2 is shown and the rest are hidden. "Gold" differs by case, so all
        // are hidden and index 0 is shown after the loop.
        for (var i = 0; i < Buttons.Count; i++)
        {
            var match = string.Equals(Buttons[i].Node.Name, buttonType, StringComparison.Ordinal);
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
        // A press does nothing when the link is empty, or when there is no context or it has no
        // OnOpenUrl.
        if (_url.Length > 0 && _context?.OnOpenUrl is { } open)
            open(_url);
    }
}
