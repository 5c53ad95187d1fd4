/*
 * Draws one team as a row of the search list and reports when the player wants to view it. The
 * constructor builds the layout once and wires both buttons to one handler; SetData then fills the
 * labels and icons and may be called again to show another team. The handler reads _team at the
 * moment of the press, so it passes on the team set last.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>One team of a search: crest and league, name, who may join, members, weekly points, level, and a way to view
/// it; the whole row opens it too, also while the player's request waits.</summary>
public sealed class LxTeamCellView : VtPanel
{
    /// <summary>
    /// The full height of a row. The drawn part is Theme.SmallGap shorter, which leaves space
    /// between one row and the next.
    /// </summary>
    public const float Height = 196;

    public readonly LxTeamCrestIcon TeamCrestImage;
    public readonly LxTeamLeaguesCrestIcon TeamLeagueIcon;
    public readonly Label TeamNameText;
    public readonly Label JoinTypeText;
    public readonly Label MemberCountText;
    public readonly Label TeamPointText;
    public readonly Label TeamLevelText;
    public readonly LxButton ViewButton;
    public readonly LxButton CellButton;
    public readonly Label ActionText;
    /// <summary>
    /// Null until the first SetData; a press before that does nothing.
    /// </summary>
    private Team? _team;

    public LxTeamCellView(Action<Team> viewTeam)
    {
        // The out arguments assign the readonly fields while the tree is built, which C# allows
        // only inside the constructor.
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.ListRow(
                        Kit.View(new LxTeamCrestIcon(132), out TeamCrestImage)
                            .Wearing(
                                Kit.View(new LxTeamLeaguesCrestIcon(64), out TeamLeagueIcon),
                                Anchor.BottomRight,
                                8,
                                8
                            ),
                        Kit.Column(
                                Kit.Text(out TeamNameText, TextStyle.Strong.Left),
                                Kit.Text(out JoinTypeText, TextStyle.Caption.Left),
                                Kit.Row(
                                        Kit.Icon(Art.Friends, 44),
                                        Kit.Text(out MemberCountText, TextStyle.Caption.Left),
                                        Kit.Icon(Art.TeamPoints, 44),
                                        Kit.Text(out TeamPointText, TextStyle.Caption.Left),
                                        Kit.Text("Level", TextStyle.Caption.Left),
                                        Kit.Text(out TeamLevelText, TextStyle.Caption.Left)
                                    )
                                    .Spaced(Theme.SmallGap)
                            )
                            .Spaced(2)
                            .Growing(),
                        Kit.Button("View", Tone.Blue, out ViewButton, ButtonSize.Small).As(out ActionText)
                    )
                    .Sized(height: Height - Theme.SmallGap),
                out CellButton
            )
        );
        // The name is the players' own text, so markup typed in it must not take effect.
        // JoinTypeText is not literal, because RequirementText puts a sprite tag in it.
        TeamNameText.Literal = true;
        ViewButton.Clicked += View;
        CellButton.Clicked += View;

        void View()
        {
            if (_team is { } team)
                viewTeam(team);
        }
    }

    public void SetData(Team team, bool pendingForThisTeam, LxTeamsService.TeamLevelAndXP level)
    {
        _team = team;
        var metadata = LxTeamMetadataModel.FromJson(team.Metadata);
        TeamNameText.Text = team.Name;
        JoinTypeText.Text = (team.Open ? "Anyone" : "By Request") + " | " + RequirementText(metadata.CustomMetadata);
        // Members over capacity, such as "12/50".
        MemberCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", team.EdgeCount, team.MaxCount);
        TeamPointText.Text = string.Format(CultureInfo.CurrentCulture, "{0:N0}", metadata.TeamPointsWeekly);
        TeamLevelText.Text = level.TeamLevel.ToString(CultureInfo.InvariantCulture);
        TeamCrestImage.Initialize(LxNakamaProfileAvatar.GetTeamAvatarData(team.AvatarUrl).AvatarId);
        TeamLeagueIcon.UpdateCrest(Math.Max(0, metadata.TeamLeaderboardTier));
        // A waiting request changes the label and disables only ViewButton; CellButton stays
        // active, so the row still opens the team.
        ActionText.Text = pendingForThisTeam ? "Pending" : "View";
        ViewButton.Interactable = !pendingForThisTeam;
    }

    /// <summary>
    /// Gives the entry rule as text: no rule reads "Level 1", a level rule of 20 reads "Level 20",
    /// and a Brilliance rule of 1500 reads as the sprite and "1,500" in a US culture. Any
    /// requirement other than Brilliance is worded as a level, and a minimum of 0 in a rule is
    /// shown as 0.
    /// </summary>
    public static string RequirementText(LxTeamCustomMetadataModel? rule) =>
        rule is { Requirement: LxTeamRequirementType.Brilliance }
            ? string.Format(CultureInfo.CurrentCulture, "<sprite name=Brilliance> {0:N0}", rule.MinimumEntryAmount)
            : string.Format(CultureInfo.CurrentCulture, "Level {0:N0}", rule?.MinimumEntryAmount ?? 1);

    public override void RegisterAllInteractables() => RegisterInteractable(ViewButton, CellButton);
}
