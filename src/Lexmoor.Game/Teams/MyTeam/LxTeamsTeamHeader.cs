using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The top of a team's page: crest, league, name, members, level and its progress, and a way to its info.</summary>
public sealed class LxTeamsTeamHeader : VtPanel
{
    public readonly LxTeamCrestIcon CrestIcon;

    /// <summary>The team league the team plays in this week.</summary>
    public readonly LxTeamLeaguesCrestIcon LeaguesIcon;
    public readonly Label TeamNameText;
    public readonly Label MemberCountText;
    public readonly Label TeamLevelText;
    public readonly Slider LevelProgress;
    public readonly Label LevelProgressText;
    public readonly LxButton InfoButton;

    public LxTeamsTeamHeader() =>
        Kit.Layout(
            this,
            Kit.Row(
                    Kit.View(new LxTeamCrestIcon(168), out CrestIcon),
                    Kit.Column(
                            Kit.Text(out TeamNameText, TextStyle.LightHeading.Left),
                            Kit.Text(out MemberCountText, TextStyle.LightCaption.Left),
                            Kit.Row(
                                    Kit.Text("Level", TextStyle.LightStrong),
                                    Kit.Text(out TeamLevelText, TextStyle.LightStrong),
                                    Kit.Meter(out LevelProgress, Tone.Gold, 44)
                                        .As(out LevelProgressText)
                                        .Growing()
                                        .As(out _levelMeter),
                                    Kit.Spacer().As(out _levelEnd)
                                )
                                .Spaced(Theme.SmallGap)
                        )
                        .Spaced(4)
                        .Growing(),
                    Kit.View(new LxTeamLeaguesCrestIcon(96), out LeaguesIcon),
                    Kit.RoundButton(Glyph.Info, Tone.Blue, out InfoButton, 104).Named("TeamInfo")
                )
                .On(Skin.Panel)
                .Padded(Theme.Gap, Theme.SmallGap)
        );

    private readonly Node _levelMeter;

    // Keeps the level at the left of its row when no meter takes the room.
    private readonly Node _levelEnd;

    /// <param name="withMeter">Whether the level's progress shows beside it; the my-team page shows the level alone.</param>
    public void Show(
        Team team,
        LxTeamsService.TeamLevelAndXP level,
        string memberLine,
        int leagueTier,
        bool withMeter = true
    )
    {
        _levelMeter.SetActive(withMeter);
        _levelEnd.SetActive(!withMeter);
        LeaguesIcon.UpdateCrest(Math.Max(0, leagueTier));
        TeamNameText.Literal = true;
        TeamNameText.Text = team.Name;
        MemberCountText.Text = memberLine;
        CrestIcon.Initialize(LxNakamaProfileAvatar.GetTeamAvatarData(team.AvatarUrl).AvatarId);
        TeamLevelText.Text = level.TeamLevel.ToString(CultureInfo.InvariantCulture);
        LevelProgress.SetWithoutNotify(Math.Clamp(level.AsPercentageDisplay(), 0, 1));
        LevelProgressText.Text = "<sprite name=TeamXP> " + level.AsXPDisplay();
    }

    public override void RegisterAllInteractables() => RegisterInteractable(InfoButton);
}
