namespace LexmoorSolitaire;

/// <summary>The first card back a player earns flies to their portrait, where the card backs are kept.</summary>
public sealed class LxStateHomeCardBackFirstReward : LxStateHomeGroup
{
    protected override void OnStart(VtState? previous)
    {
        var cardBackId = StateMachine.GetPayload<CardBackId>();
        FlyAsync(cardBackId).Forget();
    }

    private async Task FlyAsync(CardBackId cardBackId)
    {
        var buttons = View.LiveEventButtonsManager;
        if (buttons.DooberCardBackImage is { } image)
            image.Sprite = App.AddressablesManager.CardBacksAssets.GetPreloadedSprite(cardBackId.ToString());
        await ILxStateRewardDoobers.AnimateDoobers(
            buttons.DoobersCardBack,
            View.ProfileButtonAvatarIcon.DooberTarget,
            1,
            LxSoundId.DooberCoin
        );
        ExitToHomeUserInputState(allowTutorialCheck: true);
    }
}
