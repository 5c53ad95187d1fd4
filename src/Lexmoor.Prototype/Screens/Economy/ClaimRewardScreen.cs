namespace LexmoorPrototype;

/// <summary>Shows a prize, which the spin granted as pending, and makes it show in the counters when claimed.</summary>
public sealed class ClaimRewardScreen : PopupScreen<ClaimRewardScreenViewModel>
{
    private readonly Label[] RewardTexts = new Label[1];
    private readonly LxButton ClaimButton;

    public Node CoinsRewardSection { get; }
    public Node WildsRewardSection { get; }
    public Node ShuffleRewardSection { get; }
    public Node RemoveCardRewardSection { get; }

    public ClaimRewardScreen()
    {
        Node coins,
            wilds,
            shuffles,
            removes;
        var dialog = Kit.Dialog(
            "You won!",
            Kit.Overlay(
                    Kit.Hero(Art.CoinPile, 380).As(out coins),
                    Kit.Hero(Art.BoosterWild, 380).As(out wilds),
                    Kit.Hero(Art.BoosterShuffle, 380).As(out shuffles),
                    Kit.Hero(Art.BoosterRemove, 380).As(out removes)
                )
                .Sized(380, 500),
            Kit.Text(out RewardTexts[0], TextStyle.Heading),
            Kit.Button("Claim", Tone.Green, out ClaimButton)
        );
        // The wheel stays on its wedge under the claim; the claim is as tall as the wheel's dialog, so that nothing of
        // the wheel's texts peeks out from under it.
        LayoutPopup(dialog);
        (CoinsRewardSection, WildsRewardSection, ShuffleRewardSection, RemoveCardRewardSection) = (
            coins,
            wilds,
            shuffles,
            removes
        );
    }

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        var type = model.CurrencyType.Value;
        foreach (var text in RewardTexts)
            text.Text = (type == "Coins" ? "" : "x") + Utilities.FormatNumber(model.Amount);
        CoinsRewardSection.SetActive(type == "Coins");
        WildsRewardSection.SetActive(type == "FreeWildCardTokens");
        ShuffleRewardSection.SetActive(type == "FreeShufflePowerupTokens");
        RemoveCardRewardSection.SetActive(type == "FreeRemoveCardTokens");
        Bind(
            ClaimButton,
            () =>
            {
                GameBoard.PlaySound(LxSoundId.CloseScreen);
                model.OnClaimPressed();
            },
            soundsItself: true
        );
    }
}
