/*
 * Builds the chest button once, hidden, and afterwards only switches parts of it on and off or
 * rewrites their texts. Show takes a gift, fills in the count, slider and time, and passes the
 * gift's state to SetChestState, which picks the line under the meter. The badge is separate:
 * ShowPip sets it, and Show leaves it alone. With no gift the whole button disappears.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The team chest's button: how full it is, how long it lasts, and whether it waits to be claimed.</summary>
public sealed class LxTeamsChestButtonPanel : VtPanel
{
    public readonly LxButton ChestButton;
    public readonly Label ChestProgressText;
    public readonly Label ChestTimeLeftText;
    public readonly Label ChestNameClaimText;
    public readonly Slider ChestProgressSlider;
    /// <summary>
    /// The four state nodes sit in two containers: the two texts in the contribute one, the two
    /// chest icons in the claim one beside the claim text. A line is seen only if its container is
    /// active too.
    /// </summary>
    public readonly Node ChestStateInProgress;
    public readonly Node ChestStateContributed;
    public readonly Node ChestStateReadyToClaim;
    public readonly Node ChestStateClaimed;
    public readonly Node ChestStateContainerContribute;
    public readonly Node ChestStateContainerClaim;
    /// <summary>
    /// The same badge as ChestPipCount, held as a node so that hiding it hides the number with it.
    /// </summary>
    public readonly Node ChestPip;
    public readonly Label ChestPipCount;
    /// <summary>
    /// The whole pressable, hidden from the start until Show receives a gift.
    /// </summary>
    private readonly Node _content;

    public LxTeamsChestButtonPanel() =>
        Kit.Layout(
            this,
            Kit.Pressable(
                    Kit.Row(
                            Kit.Icon(Art.Chest, 96)
                                .Wearing(Kit.Badge("").As(out ChestPipCount).As(out ChestPip), Anchor.TopRight, -4, -8),
                            Kit.Column(
                                    Kit.Row(
                                            Kit.Text("Team Chest", TextStyle.LightStrong.Left).Growing(),
                                            Kit.Text(out ChestTimeLeftText, TextStyle.LightCaption)
                                        )
                                        .Spaced(Theme.SmallGap),
                                    Kit.Meter(out ChestProgressSlider, Tone.Gold, 48).As(out ChestProgressText),
                                    Kit.Column(
                                            Kit.Column(
                                                    Kit.Text("Help your team!", TextStyle.Accent.Left)
                                                        .As(out ChestStateInProgress),
                                                    Kit.Text("Waiting for teammates", TextStyle.Accent.Left)
                                                        .As(out ChestStateContributed)
                                                )
                                                .Spaced(0)
                                                .As(out ChestStateContainerContribute),
                                            Kit.Row(
                                                    Kit.Icon(Art.ChestSmallClosed, 40).As(out ChestStateReadyToClaim),
                                                    Kit.Icon(Art.ChestSmallOpen, 40).As(out ChestStateClaimed),
                                                    Kit.Text(out ChestNameClaimText, TextStyle.Accent.Left).Growing()
                                                )
                                                .Spaced(Theme.SmallGap)
                                                .As(out ChestStateContainerClaim)
                                        )
                                        .Spaced(0)
                                )
                                .Spaced(4)
                                .Growing()
                        )
                        .On(Skin.Well)
                        // Room for the badge on the chest's corner, which touched the title.
                        .Spaced(Theme.LargeGap)
                        .Padded(Theme.Gap, Theme.SmallGap),
                    out ChestButton
                )
                .As(out _content)
                .Hidden()
        );

    /// <summary>
    /// A null gift hides the button and returns early, leaving the old texts and state in place
    /// unseen; the next gift overwrites the count, slider, time and state.
    /// </summary>
    public void Show(LxTeamGift? gift)
    {
        _content.SetActive(gift is not null);
        if (gift is null)
            return;
        var (count, needed) = (gift.Gift.Contributors.Count, gift.Gift.MaxCount);
        // The text gives the raw numbers while the slider is clamped: 3 of 5 reads "3/5" at 0.6,
        // but 7 of 5 reads "7/5" with the slider at 1.
        ChestProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, needed);
        // A slider whose maximum is nothing stands at its start.
        ChestProgressSlider.SetWithoutNotify(needed > 0 ? Math.Clamp(count / (float)needed, 0, 1) : 0);
        // Written once per call; nothing in this panel counts it down, so Show must be called
        // again to refresh it.
        ChestTimeLeftText.Text = LxTeamsUtil.GiftTimeRemainingString(gift.Gift.EndTimeSec);
        SetChestState(gift.State);
    }

    /// <summary>Shows the look of one state; the claim line keeps its words while the chest still fills.</summary>
    public void SetChestState(LxTeamGiftState state)
    {
        // All six nodes are set on every call, so no look of the previous state lingers whatever
        // the order of states.
        ChestStateInProgress.SetActive(state == LxTeamGiftState.Contribution);
        ChestStateContributed.SetActive(state == LxTeamGiftState.WaitingForOthers);
        ChestStateReadyToClaim.SetActive(state == LxTeamGiftState.ReadyToClaim);
        ChestStateClaimed.SetActive(state == LxTeamGiftState.Claimed);
        ChestStateContainerContribute.SetActive(
            state is LxTeamGiftState.Contribution or LxTeamGiftState.WaitingForOthers
        );
        ChestStateContainerClaim.SetActive(state is LxTeamGiftState.ReadyToClaim or LxTeamGiftState.Claimed);
        // The other two states need no text here, as their container hides this label.
        if (state == LxTeamGiftState.ReadyToClaim)
            ChestNameClaimText.Text = "Claim";
        else if (state == LxTeamGiftState.Claimed)
            ChestNameClaimText.Text = "Claimed";
    }

    /// <summary>
    /// A count of zero or less hides the badge; its text is still written, but out of sight.
    /// </summary>
    public void ShowPip(int count)
    {
        ChestPip.SetActive(count > 0);
        ChestPipCount.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The chest button is the panel's one pressable part.
    /// </summary>
    public override void RegisterAllInteractables() => RegisterInteractable(ChestButton);
}
