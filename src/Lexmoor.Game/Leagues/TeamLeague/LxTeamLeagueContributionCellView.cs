/*
 * Lays out a member's row once and fills it through SetData for each line bound to it, borrowing
 * the place box, medals and own-row wash from the team row. SetData also keeps the user id and two
 * flags, which the click handlers pass to Delegate at the time of a tap. The reward belongs to the
 * member's place, while the flags tell the receiver whether the member has points to go with it.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>One member of the player's team: place, portrait, name, the week's points and the place's reward.</summary>
public sealed class LxTeamLeagueContributionCellView : VtPanel
{
    public const float Height = 132;

    public readonly LxAvatarIcon AvatarImage;
    public readonly Label TeamNameText;
    public readonly Label RankText;
    public readonly Label PointsText;
    public readonly Node MedalObject;
    public readonly Image MedalImage;
    public readonly LxButton CellButton;
    public readonly Image RewardIcon;
    public readonly Label RewardText;
    /// <summary>
    /// The whole reward with its button, so hiding it also takes away the tap target.
    /// </summary>
    public readonly Node RewardImage;
    public readonly LxButton RewardButton;
    public readonly Node Pip;
    public readonly LxButton TeamPointsInfoButton;

    private readonly Image _background;
    /// <summary>
    /// Empty, not null, when the row has no id, so the delegate can look it up without a null
    /// check.
    /// </summary>
    private string _userId = "";
    /// <summary>
    /// True once the member has a score above 0, whatever the place or reward.
    /// </summary>
    private bool _isContributor;
    private bool _hasRewards;

    public LxTeamLeagueContributionCellView()
    {
        var place = LxTeamLeagueCellView.PlaceBox(out RankText, out MedalObject, out MedalImage);
        var reward = Kit.Pressable(
                Kit.Box(
                    150,
                    104,
                    Kit.Row(Kit.Icon(null, 72).AsIcon(out RewardIcon), Kit.Text(out RewardText, TextStyle.Strong))
                        .Spaced(4),
                    Kit.Badge().At(Anchor.TopRight, 0, 0).As(out Pip).Hidden()
                ),
                out RewardButton
            )
            .As(out RewardImage);
        // Only the portrait lies inside CellButton, so a tap on the name or elsewhere in the row
        // does not open the profile.
        Kit.Layout(
            this,
            Kit.Row(
                    place,
                    Kit.Pressable(Kit.View(new LxAvatarIcon(96), out AvatarImage), out CellButton),
                    Kit.Text(out TeamNameText, TextStyle.Strong.Left).Growing(),
                    Kit.Pressable(
                        Kit.Row(Kit.Icon(Art.TeamPoints, 48), Kit.Text(out PointsText, TextStyle.Strong.Left))
                            .Spaced(4)
                            .Sized(200, Theme.MinControlSize),
                        out TeamPointsInfoButton
                    ),
                    reward
                )
                .Spaced(Theme.SmallGap)
                .Padded(Theme.SmallGap, 6)
                .On(Skin.Inset)
                .Sized(height: Height)
                .As(out Node body)
        );
        TeamNameText.Literal = true;
        _background = body.Get<Image>()!;
        CellButton.Clicked += () => Delegate?.OnTapTeamLeagueContributionCell(_userId);
        // Both flags are sent with the cell because the receiver explains a reward only when there
        // is one and the member has no points.
        RewardButton.Clicked += () => Delegate?.OnTapTeamLeagueContributionReward(this, _isContributor, _hasRewards);
        TeamPointsInfoButton.ClickSoundId = LxSoundId.TooltipClicked;
        TeamPointsInfoButton.Clicked += () => Delegate?.OnTapTeamLeaguePointsInfo(this);
    }

    public ILxTeamLeagueContributionCellDelegate? Delegate { get; set; }

    public bool IsMe { get; private set; }

    public override void RegisterAllInteractables() =>
        RegisterInteractable(CellButton, RewardButton, TeamPointsInfoButton);

    public void SetData(LxTeamLeagueLine line, int tier, LxTeamLeaguesContributorRewardsConfig contributorConfig)
    {
        var row = line.Row;
        (_userId, IsMe, _isContributor) = (row.PlayerId ?? "", line.IsOwn, row.CurrentScore > 0);
        TeamNameText.Text = row.DisplayName ?? "";
        PointsText.Text = Utilities.FormatNumber(row.CurrentScore);
        AvatarImage.Initialize(row.AvatarId);
        LxTeamLeagueCellView.ShowPlace(line.Place, RankText, MedalObject, MedalImage);
        // Found by place and tier alone. A member with 0 points can still have a reward shown,
        // which is the case the pip and the tooltip are for.
        var rewards = contributorConfig.GetContributionRewards(line.Place, tier);
        _hasRewards = rewards.Length > 0;
        RewardImage.SetActive(_hasRewards);
        // Without a reward the icon, text and pip keep their last values. That goes unseen, as
        // they lie inside RewardImage, which is hidden.
        if (_hasRewards)
        {
            // Only the first reward is shown, even when the place has several.
            var item = new InventoryItem(rewards[0].Type.ConvertToRewardType(), rewards[0].Amount);
            RewardIcon.Sprite = Art.Of(item.Type);
            RewardText.Text = "X" + item.Amount.ToString(CultureInfo.InvariantCulture);
            // A score of 0 shows the pip and a score of 1 hides it, so it marks a reward that the
            // member has not yet earned with points.
            Pip.SetActive(row.CurrentScore < 1);
        }
        _background.Color = line.IsOwn ? LxTeamLeagueCellView.OwnWash : Color.White;
    }
}
