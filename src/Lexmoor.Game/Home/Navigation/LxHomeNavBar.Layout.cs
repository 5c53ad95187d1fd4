/*
 * Builds the nav bar's node tree and keeps its tabs centred. The constructor fills readonly fields
 * through out arguments as it nests the nodes, so the crests come first, then the tabs that wear
 * them, then the row made from those tabs. FitTabs counts the active tabs, so it has to run again
 * after one is switched on or off, as ShowUnlockedTabs does.
 */
namespace LexmoorSolitaire;

public sealed partial class LxHomeNavBar
{
    private const float IconSize = 104;
    private const float WidestTab = 340;

    public LxHomeNavBar()
    {
        var crests = Kit.Box(
            IconSize,
            IconSize,
            Kit.Icon(Art.Teams, IconSize).As(out DefaultTeamCrest),
            Kit.Overlay(Kit.View(out TeamLeagueCrestIcon), Kit.View(out CrestIcon)).As(out TeamCrestWithLeague).Hidden()
        );
        _tabs = new()
        {
            [NavigationTab.Shop] = new("Shop", Badged(Kit.Icon(Art.Shop, IconSize), Kit.View(out StorePip))),
            [NavigationTab.Teams] = new(
                "Teams",
                Badged(crests, Kit.Badge().Named("TeamsBadge").As(out TeamPip).Hidden())
            ),
            [NavigationTab.Home] = new("Home", Kit.Icon(Art.Home, IconSize)),
            [NavigationTab.Competitions] = new("Leagues", Kit.View(out LeaderboardsWidget)),
            [NavigationTab.Library] = new(
                "Library",
                Badged(Kit.Icon(Art.Library, IconSize), Kit.Badge().As(out LibraryCallout).Hidden())
            ),
        };
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Row(_tabs.Values.Select(tab => tab.Node))
                    .Spaced(0)
                    .On(Skin.Bar)
                    .Band(Anchor.Bottom, Height)
                    .Blocking()
                    .As(out _row),
                // Over the bar and the raised tab both, for a screen behind the bar whose dialogs darken it.
                Kit.Scrim().As(out _shade).Band(Anchor.Bottom, Height + Kit.BottomBarRise).Hidden()
            )
        );
    }

    private static Node Badged(Node icon, Node badge) => icon.Wearing(badge, Anchor.TopRight, -4, -12);

    /// <summary>Few tabs gather in the middle rather than stretch across the screen.</summary>
    private void FitTabs()
    {
        var shown = _tabs.Values.Count(tab => tab.Node.ActiveSelf);
        // Half the spare width goes to each side, and a narrow screen gets 0 rather than a
        // negative padding: four tabs on a width of 2000 give (2000 - 1360) / 2 = 320, five on
        // 1080 give 0.
        _row.Padded(Math.Max(0, (Screen.Width - shown * WidestTab) / 2), 0);
    }
}
