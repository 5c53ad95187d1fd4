namespace LexmoorPrototype;

/// <summary>
/// The praise that pops up over the board after a long word: one of its cheers, picked at random each time the banner
/// is switched on, which switches itself off again a few seconds later.
/// </summary>
public sealed class Attaboy : Component
{
    private static readonly (string Text, Tone Tone)[] Cheers =
    [
        ("Great!", Tone.Blue),
        ("Superb!", Tone.Green),
        ("Fantastic!", Tone.Plum),
        ("Wonderful!", Tone.Gold),
    ];

    private readonly LxAttaboyPanel[] images;
    private readonly float autoDisableAfterDelay = 3;
    private CancellationTokenSource? _scheduled;

    public Attaboy()
    {
        images = [.. Cheers.Select(cheer => new LxAttaboyPanel(cheer.Text, cheer.Tone, 120))];
        Kit.Layout(this, Kit.Overlay([.. images.Select(panel => panel.Node.At(Anchor.Center, y: 120))]));
    }

    /// <summary>The cheer now shown.</summary>
    public LxAttaboyPanel? TextImage { get; private set; }

    protected override void OnEnable()
    {
        TextImage = images[Dice.Shared.Next(images.Length)];
        foreach (var panel in images)
            panel.Node.SetActive(panel == TextImage);
        TextImage.Play().Forget();
        _scheduled?.Cancel();
        _scheduled = new CancellationTokenSource();
        DisableLater(_scheduled.Token).Forget();
    }

    private async Task DisableLater(CancellationToken token)
    {
        await new Seconds(autoDisableAfterDelay);
        if (!token.IsCancellationRequested)
            DisableAttaboy();
    }

    public void DisableAttaboy() => Node.SetActive(false);
}
