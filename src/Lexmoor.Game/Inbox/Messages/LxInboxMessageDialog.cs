namespace LexmoorSolitaire;

/// <summary>
/// One inbox message: its kind's stamp, date and title, its body of texts, pictures and links, and its gifts to claim
/// or, once there are none, the button that throws it away.
/// </summary>
public sealed class LxInboxMessageDialog : LxUILayerableDialog
{
    /// <summary>A message with more gifts than this shows them in the larger set.</summary>
    public const int SmallRewardsCutoffCount = 4;

    public readonly Label MessageTypeText;
    public readonly Node MessageTypeReward;
    public readonly Node MessageTypeUpdate;
    public readonly Node MessageTypeCommunity;
    public readonly Node MessageTypeCustomerSupport;
    public readonly Node MessageTypeTeams;
    public readonly Label DateText;
    public readonly Label TitleText;
    public readonly Node MessageContainer;
    public readonly Node ContentContainer;
    public readonly LxInboxRewardGroupPanel RewardSetSmall;
    public readonly LxInboxRewardGroupPanel RewardSetLarge;
    public readonly LxButton ClaimButton;
    public readonly LxButton DeleteButton;
    public readonly Node WaitingSpinner;
    public readonly Label WaitingText;

    /// <summary>The layouts of a message's body, by the name that a message gives.</summary>
    public readonly IReadOnlyList<LxMessageBlueprintMapping> BlueprintMapping =
    [
        new(LxMessageBlueprintType.BasicAlternatingTextImage, LxMessageBlueprintBasicAlternatingContainer.Standard),
    ];

    /// <summary>The way out of a deleted message: it crumples into the bin.</summary>
    public readonly TimedController TrashAnimation;

    /// <summary>The way in of a message with gifts still to take: the paper, then the gifts one by one.</summary>
    public readonly TimedController TransitionInRewards;

    public readonly TimedController TrashButtonIntro;
    public readonly TimedController ClaimButtonIntro;
    public readonly TimedController ClaimButtonOutro;

    private const float MinBodyHeight = 200;
    private const float MaxBodyHeight = 700;

    private readonly Node _body;
    private readonly Node _dialog;

    public LxInboxMessageDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                        "Message",
                        out CloseButton,
                        Kit.Row(
                                Kit.Overlay(
                                        Stamp("inbox/stamp-reward", out MessageTypeReward),
                                        Stamp("inbox/stamp-update", out MessageTypeUpdate),
                                        Stamp("inbox/stamp-community", out MessageTypeCommunity),
                                        Stamp("inbox/stamp-customer-support", out MessageTypeCustomerSupport),
                                        Stamp("inbox/stamp-teams", out MessageTypeTeams)
                                    )
                                    .Sized(StampSize, StampSize),
                                Kit.Column(
                                        Kit.Text(out MessageTypeText, TextStyle.Strong.Left),
                                        Kit.Text(out DateText, TextStyle.Caption.Left)
                                    )
                                    .Spaced(2)
                                    .Growing()
                            )
                            .Spaced(Theme.Gap),
                        Kit.Text(out TitleText, TextStyle.Heading),
                        Kit.Column(
                                Kit.Scroll(out _, Kit.Column().As(out MessageContainer))
                                    .Sized(height: MaxBodyHeight)
                                    .As(out _body),
                                Kit.Column(
                                    Kit.View(
                                        new LxInboxRewardGroupPanel(SmallRewardsCutoffCount, columns: 4, 140),
                                        out RewardSetSmall
                                    ),
                                    Kit.View(new LxInboxRewardGroupPanel(10, columns: 5, 112), out RewardSetLarge)
                                ),
                                Kit.Overlay(
                                        Kit.Button("Claim", Tone.Green, out ClaimButton),
                                        Kit.Button("Delete", Tone.Red, out DeleteButton, ButtonSize.Small)
                                    )
                                    .Sized(height: 120)
                            )
                            .As(out ContentContainer)
                    )
                    .As(out _dialog),
                Kit.WaitCover(out WaitingText).As(out WaitingSpinner).Hidden()
            )
        );
        InTransition = Motion.DialogIn(_dialog).ToController();
        OutTransition = Motion.DialogOut(_dialog).ToController();
        TransitionInRewards = Motion.DialogIn(_dialog).ToController();
        TrashAnimation = Motion
            .Sequence(
                Motion.Shake(_dialog, 14, 0.25f),
                Motion.Together(
                    Motion.ScaleTo(_dialog, 0.15f, 0.35f, Ease.InBack),
                    Motion.RotateTo(_dialog, -25, 0.35f),
                    Motion.FadeOut(_dialog, 0.35f)
                )
            )
            .ToController();
        TrashButtonIntro = Motion.PopIn(DeleteButton.Node).ToController();
        ClaimButtonIntro = Motion.PopIn(ClaimButton.Node).ToController();
        ClaimButtonOutro = Motion.PopOut(ClaimButton.Node).ToController();
    }

    private const float StampSize = 96;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(CloseButton!);
        RegisterInteractable(ClaimButton);
        RegisterInteractable(DeleteButton);
    }

    /// <summary>Names the kind of message, with its stamp; a kind the game does not know has its name alone.</summary>
    public void SetActiveMessageType(string? messageType)
    {
        MessageTypeText.Text = messageType ?? "";
        MessageTypeReward.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeReward);
        MessageTypeTeams.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeTeams);
        MessageTypeCommunity.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeCommunity);
        MessageTypeCustomerSupport.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeCustomerSupport);
        MessageTypeUpdate.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeUpdate);
    }

    /// <summary>The header of the message: its kind, the day it came and its title.</summary>
    public void ShowHeader(LxInboxItem item)
    {
        TitleText.Text = item.Data?.Message?.Title ?? "";
        DateText.Text = DateTextOf(item.AvailabilityDate);
        SetActiveMessageType(item.Data?.Message?.MessageType);
    }

    public static string DateTextOf(DateTime date) =>
        date.ToString("MMMM dd, yyyy", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets out the gifts still to take, in the set that fits their number, and hides both buttons until the way in
    /// shows the one that applies; false when there is nothing to claim.
    /// </summary>
    public bool ShowRewards(LxInboxItem item)
    {
        var hasRewards = item.HasUnclaimedCurrencyRewards;
        ClaimButton.Node.SetActive(hasRewards);
        ClaimButton.Node.GetOrAdd<Group>().Alpha = 0;
        DeleteButton.Node.SetActive(false);
        RewardSetSmall.Node.SetActive(false);
        RewardSetLarge.Node.SetActive(false);
        if (hasRewards)
        {
            var set = RewardSet(item);
            set.Node.SetActive(true);
            set.ConfigureRewards([.. item.CurrencyRewards]);
        }
        return hasRewards;
    }

    /// <summary>The set that shows this message's gifts: the larger one for more than four.</summary>
    public LxInboxRewardGroupPanel RewardSet(LxInboxItem item) =>
        item.CurrencyRewards.Count() > SmallRewardsCutoffCount ? RewardSetLarge : RewardSetSmall;

    /// <summary>
    /// Sizes the body to what it holds, within bounds: a line of thanks leaves no empty page under it, and a long
    /// letter scrolls.
    /// </summary>
    public void FitBody()
    {
        LayoutSystem.Rebuild(Node);
        var height = LayoutSystem.MeasureHeight(MessageContainer, _body.Width);
        _body.Sized(height: Math.Clamp(height, MinBodyHeight, MaxBodyHeight));
        LayoutSystem.Rebuild(Node);
    }

    public async Task ShowWaitingSpinner(string text)
    {
        WaitingText.Text = text;
        WaitingSpinner.SetActive(true);
        await Motion.FadeIn(WaitingSpinner, Motion.Quick).PlayAsync();
    }

    public async Task HideWaitingSpinner()
    {
        await Motion.FadeOut(WaitingSpinner, Motion.Quick).PlayAsync();
        WaitingText.Text = "";
        WaitingSpinner.SetActive(false);
    }

    private static Node Stamp(string sprite, out Node stamp) =>
        Kit.Icon(Sprite.Load(sprite), StampSize).As(out stamp).Hidden();
}
