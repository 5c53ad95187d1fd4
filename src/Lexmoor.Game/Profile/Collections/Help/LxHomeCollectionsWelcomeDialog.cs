/*
 * Lays out the welcome to a collection event and offers setters for its picture, name and
 * remaining time. It reads no event data itself: LxStateHomeCollectionsWelcomeDialog fills it on
 * start, refreshes the timer and listens to InfoClicked.
 */
namespace LexmoorSolitaire;

/// <summary>Welcomes the player to a new collection event.</summary>
public sealed class LxHomeCollectionsWelcomeDialog : LxUILayerableDialog
{
    private readonly LxLiveEventTimerWidget _timerLabel;
    private readonly Image _panoImage;
    private readonly Label _messageLabel;
    private readonly LxButton _infoButton;

    public LxHomeCollectionsWelcomeDialog()
    {
        Layout(
            Kit.Dialog(
                "Collection Event",
                out CloseButton,
                Kit.Picture(Art.Portrait, 880, 360).AsIcon(out _panoImage),
                Kit.Row(
                    Kit.View(new LxLiveEventTimerWidget(), out _timerLabel),
                    Kit.Spacer(),
                    Kit.RoundButton(Art.Help, Tone.Blue, out _infoButton, 96)
                ),
                Kit.Text(out _messageLabel, TextStyle.Body),
                Kit.Button("Play", Tone.Green, out OkButton)
            )
        );
        // Raised through a lambda, so the state can subscribe and unsubscribe without touching the
        // button.
        _infoButton.Clicked += () => InfoClicked?.Invoke();
        CloseButton!.Node.Named("CloseCollectionWelcome");
    }

    public event Action? InfoClicked;

    public string Message => _messageLabel.Text;

    public void SetCollectionTheme(LxCollectionsThemeConfig theme) => _panoImage.Sprite = theme.Pano;

    /// <summary>
    /// Rewrites the whole message; until the first call the label has no event name in it.
    /// </summary>
    public void SetCollectionName(string name) =>
        _messageLabel.Text = $"Welcome to the {name}! Collect Event Cards to earn unique Portraits!";

    public void SetTimeRemaining(TimeSpan time) => _timerLabel.SetTimeRemaining(time);
}
