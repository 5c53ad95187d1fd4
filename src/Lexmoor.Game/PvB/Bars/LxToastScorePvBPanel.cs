/*
 * Pops a pill of text in and out below the top bar. ShowScoreToast and HideScoreToast share one
 * root node and its two animations, so each call has to allow for what the other left running or
 * visible.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the bot's last word and its points on show, under its side of the top bar.</summary>
public sealed class LxToastScorePvBPanel : VtPanel
{
    private readonly Node _scoreToastRoot;
    private readonly Label _scoreToastText;
    private readonly TimedController _scoreToastAnimIn;
    private readonly MotionController _scoreToastAnimOut;

    public LxToastScorePvBPanel()
    {
        _scoreToastRoot = Kit.Box(
                690,
                64,
                Kit.Text(out _scoreToastText, TextStyle.LightStrong with { Size = 32, Wrap = false })
                    .Stretched(new Insets(24, 0, 24, 0))
            )
            .On(Skin.RimmedPill)
            .At(Anchor.TopRight, -385, -LxPuzzleTopHUDBase.Bottom - 10)
            .Hidden();
        Kit.Layout(this, Kit.Overlay(_scoreToastRoot));
        _scoreToastAnimIn = Motion.PopIn(_scoreToastRoot).On(Node);
        _scoreToastAnimOut = Motion.PopOut(_scoreToastRoot).On(Node).ToController();
    }

    public void Initialize(LxGameModel gameModel) => _scoreToastRoot.SetActive(false);

    public void ShowScoreToast(string text)
    {
        // A hide still in progress is finished first; left running, it would go on to take away
        // the toast that is about to appear.
        if (_scoreToastAnimOut.IsActive)
            _scoreToastAnimOut.SetToEnd();
        _scoreToastText.Text = text;
        _scoreToastAnimIn.Play();
    }

    public void HideScoreToast()
    {
        _scoreToastText.Text = "";
        // Hiding a toast that is not shown clears the text but plays no animation.
        if (_scoreToastRoot.ActiveSelf)
            _scoreToastAnimOut.Play();
    }
}
