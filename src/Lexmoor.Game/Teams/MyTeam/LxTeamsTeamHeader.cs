/*
 * Builds its row once, in the constructor, where the Kit calls hand each new child view back
 * through an out parameter into a readonly field. Show then fills those same views and can be
 * called again for another team. The info button is only registered for input here; what a press
 * does is left to the code that holds the panel.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The top of a team's page: crest, league, name, members, level, and a way to its info.</summary>
public sealed class LxTeamsTeamHeader : VtPanel
{
    public readonly LxTeamCrestIcon CrestIcon;

    /// <summary>The team league the team plays in this week.</summary>
    public readonly LxTeamLeaguesCrestIcon LeaguesIcon;
    public readonly Label TeamNameText;
    public readonly Label MemberCountText;
    public readonly Label TeamLevelText;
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
                                    // Keeps the level at the left of its row.
                                    Kit.Spacer()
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

    public void Show(Team team, int level, string memberLine, int leagueTier)
    {
        // A negative tier is shown as tier 0: -1 becomes 0, while 3 stays 3.
        LeaguesIcon.UpdateCrest(Math.Max(0, leagueTier));
        TeamNameText.Literal = true;
        TeamNameText.Text = team.Name;
        MemberCountText.Text = memberLine;
        // The team stores its crest as an avatar URL; only the id read out of it reaches the icon.
        CrestIcon.Initialize(LxNakamaProfileAvatar.GetTeamAvatarData(team.AvatarUrl).AvatarId);
        // The invariant culture keeps the number's format the same whatever the device's language.
        TeamLevelText.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public override void RegisterAllInteractables() => RegisterInteractable(InfoButton);
}
