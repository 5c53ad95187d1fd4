using static LexmoorSolitaire.LxHome;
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
        OnClick(Dialog.LikeButton, () => AnswerAsync(RateUsReaction.Like).Forget());
        OnClick(Dialog.DislikeButton, () => AnswerAsync(RateUsReaction.Dislike).Forget());
        OnClick(Dialog.DismissButton, () => AnswerAsync(RateUsReaction.Dismiss).Forget());
        App.NativeAppReviewHandler.TryPreRequest(force: true).Forget();
        LxAnalytics.TrackHomeRatingsDialogViewed();
        base.OnStart(previous);
    }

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

/// <summary>The question whether the player enjoys the game.</summary>
public sealed class LxAppRatingDialog : LxUILayerableDialog
{
    public readonly LxButton LikeButton;
    public readonly LxButton DislikeButton;
    public readonly LxButton DismissButton;

    public LxAppRatingDialog() =>
        Layout(
            Kit.Dialog(
                "Having Fun?",
                out DismissButton,
                Kit.Row(new Owl(300).Node),
                Kit.Row(Enumerable.Range(0, 5).Select(_ => Kit.Icon(Art.Star, 92))).Spaced(Theme.SmallGap),
                Kit.Text("Are you enjoying Lexmoor Solitaire?"),
                Kit.Row(
                    Kit.Button("Not Really", Tone.Blue, out DislikeButton).Growing(),
                    Kit.Button("Love It!", Tone.Green, out LikeButton).Growing()
                )
            )
        );
}
