/*
 * Two timed animations share one ribbon label, a short one for turns and a longer one for a lost
 * game. Both go through Play, which ends a running turn toast, sets the tone and starts the chosen
 * animation.
 */
namespace LexmoorSolitaire;

/// <summary>A ribbon that passes over the rack to announce a turn, or a defeat.</summary>
public sealed class LxToastTurnPvBPanel : VtPanel
{
    public readonly Label ScoreAndTurnToastText;

    private readonly MotionController _turnToastAnim;
    private readonly MotionController _gameLoseToastAnim;

    public LxToastTurnPvBPanel()
    {
        var ribbon = Kit.Ribbon("", Tone.Green, 720, 140)
            .As(out ScoreAndTurnToastText)
            .At(Anchor.Bottom, y: 706)
            .Hidden();
        Kit.Layout(this, Kit.Overlay(ribbon));
        _turnToastAnim = Toast(seconds: 0.45f);
        _gameLoseToastAnim = Toast(seconds: 0.9f);

        // The ribbon pops in, then pops out quickly after the given delay: 0.45 s for a turn, 0.9
        // s for a defeat.
        MotionController Toast(float seconds) =>
            Motion.PopIn(ribbon).Then(Motion.PopOut(ribbon, Motion.Quick).After(seconds)).On(Node).ToController();
    }

    public void ShowTurnToastText(string text, bool isYourTurn)
    {
        ScoreAndTurnToastText.Text = text;
        Play(_turnToastAnim, isYourTurn ? Tone.Green : Tone.Red);
    }

    /// <summary>Shows what the caller has put into <see cref="ScoreAndTurnToastText"/>.</summary>
    public void ShowGameLoseToast() => Play(_gameLoseToastAnim, Tone.Plum);

    private void Play(MotionController toast, Tone tone)
    {
        // Otherwise the old turn toast would go on moving the ribbon that the new one is about to
        // animate.
        if (_turnToastAnim.IsActive)
            _turnToastAnim.SetToEnd();
        ScoreAndTurnToastText.SetRibbonTone(tone);
        toast.Play();
    }
}
