/*
 * Lays out a team's row once in the constructor and fills it through SetData each time a line is
 * bound to it. SetData rewrites each part that depends on the line, so one cell can serve
 * different lines in turn. Taps go to Delegate, mostly with the cell itself, so that the receiver
 * can anchor a tooltip to the right button. PlaceBox, ShowPlace and OwnWash are shared with the
 * member row, so a change to them shows in both lists.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>One team of a team tournament: place, crest, name and level, the week's points and what the place wins.</summary>
public sealed class LxTeamLeagueCellView : VtPanel
{
    public const float Height = 150;

    // The player's own row, team or member, stands out in a warm wash.
    internal static readonly Color OwnWash = Color.FromHex("#ffe9a8");

    public readonly LxTeamCrestIcon TeamCrestImage;
    public readonly Label TeamNameText;
    public readonly Label RankText;
    public readonly Label PointsText;
    public readonly Label LevelText;
    public readonly Label XpText;
    public readonly Node XpReward;
    public readonly Label BigCoinText;
    public readonly Node BigCoinReward;
    public readonly LxButton CellButton;
    public readonly LxButton TeamPointsButton;
    public readonly LxButton TeamXpButton;
    public readonly LxButton TeamCoinsButton;
    public readonly Node MedalObject;
    public readonly Image MedalImage;
    public readonly Node UnqualifiedTeamWarning;
    public readonly LxButton UnqualifiedTeamWarningButton;

    private readonly Image _background;
    /// <summary>
    /// Null until the first SetData and for a row without an id; the click handler then sends an
    /// empty string.
    /// </summary>
    private string? _teamId;

    public LxTeamLeagueCellView()
    {
        var place = PlaceBox(out RankText, out MedalObject, out MedalImage);
        var name = Kit.Column(
                Kit.Text(out TeamNameText, TextStyle.Strong.Left),
                Kit.Row(
                        Kit.Row(
                                Kit.Text("Level", TextStyle.Caption.Left),
                                Kit.Text(out LevelText, TextStyle.Caption.Left)
                            )
                            .Spaced(8),
                        Kit.Pressable(
                            Kit.Row(Kit.Icon(Art.TeamPoints, 44), Kit.Text(out PointsText, TextStyle.Strong.Left))
                                .Spaced(4)
                                .Sized(200, Theme.MinControlSize),
                            out TeamPointsButton
                        )
                    )
                    .Spaced(Theme.Gap)
            )
            .Spaced(-12)
            .Growing();
        // Each prize is a button of full height, so that its tooltip is easy to reach.
        static Node Prize(Sprite icon, out Node pill, out LxButton button) =>
            Kit.Pressable(
                Kit.Overlay(Kit.Pill("", icon, 56).At(Anchor.Center).As(out pill)).Sized(150, Theme.MinControlSize),
                out button
            );
        // The out nodes are the pills inside the buttons, not the buttons. Hiding a pill therefore
        // keeps its 150-wide place, and the prize columns stay aligned from row to row.
        var rewards = Kit.Row(
                Prize(Sprite.Load("text/TeamXP"), out XpReward, out TeamXpButton),
                Prize(Art.Coins, out BigCoinReward, out TeamCoinsButton)
            )
            .Spaced(4);
        // The pill does not hand out its label, so it is looked up inside; the null-forgiving mark
        // relies on each pill holding one.
        XpText = XpReward.GetInChildren<Label>()!;
        BigCoinText = BigCoinReward.GetInChildren<Label>()!;
        Kit.Layout(
            this,
            Kit.Pressable(
                    Kit.Row(
                            place,
                            Kit.View(new LxTeamCrestIcon(104), out TeamCrestImage),
                            name,
                            Kit.Pressable(Kit.Icon(Art.Warning, 64), out UnqualifiedTeamWarningButton)
                                .As(out UnqualifiedTeamWarning)
                                .Hidden(),
                            rewards
                        )
                        .Spaced(Theme.SmallGap)
                        .Padded(Theme.SmallGap, 6)
                        .On(Skin.Inset)
                        .Stretched()
                        .As(out Node body),
                    out CellButton
                )
                .Sized(height: Height)
        );
        // Team names are free text, to be shown as written and not read for markup such as the
        // sprite tags in the tooltips.
        TeamNameText.Literal = true;
        // The image of the inset skin behind the whole row, which SetData tints for the player's
        // own team.
        _background = body.Get<Image>()!;
        // The handlers read Delegate and _teamId at the time of the tap, so they are attached once
        // here and stay right when the cell is bound to another line.
        CellButton.Clicked += () => Delegate?.OnViewTeam(_teamId ?? "");
        TeamPointsButton.ClickSoundId = LxSoundId.TooltipClicked;
        TeamPointsButton.Clicked += () => Delegate?.OnTapTeamPointsInfo(this);
        TeamXpButton.Clicked += () => Delegate?.OnTapTeamXpInfo(this);
        TeamCoinsButton.Clicked += () => Delegate?.OnTapTeamCoinsInfo(this);
        UnqualifiedTeamWarningButton.Clicked += () => Delegate?.OnTapUnqualifiedTeamButton(this);
    }

    public ITeamLeagueCellViewDelegate? Delegate { get; set; }

    /// <summary>
    /// Follows the last bound line; the page shows the points, level and coins tooltips only where
    /// it is true.
    /// </summary>
    public bool IsMyTeam { get; private set; }

    public override void RegisterAllInteractables() =>
        RegisterInteractable(CellButton, TeamPointsButton, TeamXpButton, TeamCoinsButton, UnqualifiedTeamWarningButton);

    /// <summary>
    /// Needs the tier and both configs because the coin prize is worked out here and is not part of
    /// the line.
    /// </summary>
    public void SetData(
        LxTeamLeagueLine line,
        int tier,
        LxTeamLeaguesBigCoinRewardsConfig bigCoinConfig,
        LxTeamsConfig teamsConfig,
        bool isMyTeamQualified
    )
    {
        // The leaderboard's row type speaks of players, but here PlayerId holds the team's id and
        // AvatarId its crest.
        var row = line.Row;
        (_teamId, IsMyTeam) = (row.PlayerId, line.IsOwn);
        // A free place is an empty team: no name, nought points and level, the plain crest.
        TeamNameText.Text = row.DisplayName ?? "";
        PointsText.Text = Utilities.FormatNumber(row.CurrentScore);
        LevelText.Text = row.TeamLevel.ToString(CultureInfo.InvariantCulture);
        TeamCrestImage.Initialize(row.AvatarId);
        ShowPlace(line.Place, RankText, MedalObject, MedalImage);
        // A prestige of 0 hides the pill; the text is still written below, unseen.
        XpReward.SetActive(line.Prestige >= 1);
        XpText.Text = line.Prestige.ToString(CultureInfo.InvariantCulture);
        // The prize depends on place, tier and team level together, so two teams with equal points
        // can show different amounts. A result below 1 hides the pill.
        var coins = bigCoinConfig.GetBigCoinReward(
            line.Place,
            tier,
            row.TeamLevel,
            teamsConfig.BigCoinRewardMultiplierPerLevel
        );
        BigCoinReward.SetActive(coins >= 1);
        BigCoinText.Text = coins.ToString(CultureInfo.InvariantCulture);
        // Only the player's own team can carry the warning, as the page knows of no other team
        // whether it qualifies.
        UnqualifiedTeamWarning.SetActive(line.IsOwn && !isMyTeamQualified);
        _background.Color = line.IsOwn ? OwnWash : Color.White;
    }

    /// <summary>The place of a row: a number, or a medal over it for the first three.</summary>
    internal static Node PlaceBox(out Label rank, out Node medalObject, out Image medal) =>
        Kit.Box(
            100,
            100,
            Kit.Text(out rank, TextStyle.Outlined(44, Tone.Plum)),
            Kit.Icon(null, 92).AsIcon(out medal).As(out medalObject).Hidden()
        );

    /// <summary>Places 1 to 3 are medals, the others numbers; a place below 1 shows neither.</summary>
    internal static void ShowPlace(int place, Label text, Node medalObject, Image medal)
    {
        // Place 2 gets a medal and its number is hidden; place 12 gets no medal and shows "12".
        // Place 0 gets no medal either, so its label is on but empty. Both nodes are set on each
        // call, which clears what an earlier line left.
        var sprite = LxLeagueTrophySpriteReference.MedalFor(place);
        medalObject.SetActive(sprite is not null);
        medal.Sprite = sprite;
        text.Node.SetActive(sprite is null);
        text.Text = place >= 1 ? place.ToString(CultureInfo.InvariantCulture) : "";
    }
}
