/*
 * Lays out a name field with two round buttons above a list of teams that takes the remaining
 * height. Each row asks IsPending and LevelOf for its state when it is bound, and a cell reports
 * its team through TeamViewed. Running the search and filling Scroller is left to the panel's
 * user.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Teams to look through: a search by name, the advanced search, and the list they find.</summary>
public sealed class LxTeamsSearchPanel : LxTeamsPage
{
    public readonly TextInput SearchInput;
    public readonly LxButton SearchButton;
    public readonly LxButton FilterButton;

    public readonly ListView<Team> Scroller;

    public LxTeamsSearchPanel()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Row(
                            Kit.Field("Team name", out SearchInput, characterLimit: 24).Growing(),
                            Kit.RoundButton(Glyph.Search, Tone.Blue, out SearchButton, 104).Named("SearchButton"),
                            Kit.RoundButton(Glyph.Filter, Tone.Blue, out FilterButton, 104).Named("FilterButton")
                        )
                        .Spaced(Theme.SmallGap),
                    Kit.List(out Scroller).Growing()
                )
                .Spaced(Theme.SmallGap)
                .Stretched()
        );
        // These lambdas read the properties and the event when they run, so a delegate or handler
        // set after construction still takes effect.
        Scroller.Row(
            () => new LxTeamCellView(team => TeamViewed?.Invoke(team)),
            (team, cell) => cell.SetData(team, IsPending(team), LevelOf(team)),
            height: LxTeamCellView.Height
        );
    }

    /// <summary>Whether the player waits for an answer from a team.</summary>
    public Func<Team, bool> IsPending { get; set; } = _ => false;

    /// <summary>
    /// Until replaced, it puts every team at level 1 with no experience.
    /// </summary>
    public Func<Team, LxTeamsService.TeamLevelAndXP> LevelOf { get; set; } = _ => LxTeamsService.TeamLevelAndXP.Default;

    public event Action<Team>? TeamViewed;

    public override void RegisterAllInteractables() => RegisterInteractable(SearchInput, SearchButton, FilterButton);
}
