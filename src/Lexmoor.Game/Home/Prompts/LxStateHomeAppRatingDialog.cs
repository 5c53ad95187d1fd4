/*
 * Sends all three buttons of the rating question down one path, AnswerAsync, which blocks input,
 * acts on the answer, records it and closes. The review request is prepared when the dialog
 * starts, ahead of a possible Like.
 */
using static LexmoorSolitaire.LxMetagameData;

namespace LexmoorSolitaire;

/// <summary>Asks whether the player likes the game, and remembers the answer.</summary>
public sealed class LxStateHomeAppRatingDialog : LxStateDialogBase<LxAppRatingDialog>
{
    public override Button? DefaultBackButton => Dialog.DismissButton;

    protected override LxSoundId OpenSfx => LxSoundId.None;

    protected override LxSoundId CloseSfx => LxSoundId.None;

    protected override void OnStart(VtState? previous)
    {
        // Each answer plays the close sound itself.
        OnClick(Dialog.LikeButton, () => AnswerAsync(RateUsReaction.Like).Forget(), soundsItself: true);
        OnClick(Dialog.DislikeButton, () => AnswerAsync(RateUsReaction.Dislike).Forget(), soundsItself: true);
        OnClick(Dialog.DismissButton, () => AnswerAsync(RateUsReaction.Dismiss).Forget(), soundsItself: true);
        App.NativeAppReviewHandler.TryPreRequest(force: true).Forget();
        LxAnalytics.TrackHomeRatingsDialogViewed();
        base.OnStart(previous);
    }

    /// <summary>
    /// Input goes off first, so that a second press cannot answer again. Dismiss takes neither
    /// branch but is still recorded and tracked; a Like is recorded only after the review flow has
    /// been awaited.
    /// </summary>
    private async Task AnswerAsync(RateUsReaction reaction)
    {
        Dialog.Interactable(false);
        PlaySound(LxSoundId.CloseScreen);
        if (reaction == RateUsReaction.Like)
            await App.NativeAppReviewHandler.LaunchReviewFlow();
        else if (reaction == RateUsReaction.Dislike)
            App.Helpshift.ShowFaq("App rating dialog");

        Player.Metagame.PerformedUserRateReaction(reaction);
        LxAnalytics.TrackHomeRatingsDialogInteraction(reaction);
        await CloseDialogAsync();
    }
}
