/*
 * Lays out the profile page and exposes its controls as fields; it attaches no click handlers and
 * fills in no player data itself. The two tab contents lie in one overlay, in the same space, so
 * only one should be visible at a time. Stats starts visible and collections hidden. Whoever
 * switches tabs calls Show on both ProfileTabContents, because neither knows of the other.
 */
namespace LexmoorSolitaire;

/// <summary>The player's profile page: portrait, name and first-play date, over the stats and collections tabs.</summary>
public sealed class LxHomeProfileDialog : VtPanel
{
    private const float AvatarSize = 200;

    public readonly LxAvatarIcon AvatarIcon;
    public readonly Label PlayerNameLabel;
    public readonly LxButton ProfileEditButton;
    public readonly LxButton ProfileAvatarButton;
    public readonly LxButton ExitButton;
    public readonly Label FirstPlayTime;
    public readonly Tabs Tabs;
    public readonly ProfileTabContents StatsTab;
    public readonly LxProfileStatsTab StatsPanel;
    public readonly ProfileTabContents CollectionsTab;
    public readonly LxProfileCollectionsTab CollectionsPanel;

    public LxHomeProfileDialog()
    {
        Kit.Layout(
            this,
            Kit.Page(
                "Profile",
                out ExitButton,
                Kit.Panel(
                        Kit.Row(
                            Kit.Pressable(
                                Kit.View(new LxAvatarIcon(AvatarSize), out AvatarIcon),
                                out ProfileAvatarButton
                            ),
                            Kit.Column(
                                    Kit.Text(out PlayerNameLabel, TextStyle.LightHeading.Left with { Wrap = false }),
                                    Kit.Text(out FirstPlayTime, TextStyle.LightCaption.Left)
                                )
                                .Spaced(4)
                                .Growing(),
                            Kit.RoundButton(Glyph.Edit, Tone.Blue, out ProfileEditButton, 104).Named("EditProfile")
                        )
                    )
                    .Padded(24),
                Kit.Tabs(out Tabs, "Stats", "Collections"),
                Kit.Overlay(
                        Kit.View(out StatsPanel).Stretched().As(out var statsContent),
                        Kit.View(out CollectionsPanel).Stretched().Hidden().As(out var collectionsContent)
                    )
                    .Growing()
            )
        );
        // A player's name is drawn as typed, marks and all.
        PlayerNameLabel.Literal = true;
        // The indices follow the order of the labels given to Kit.Tabs above: 0 is "Stats", 1 is
        // "Collections". Reordering the labels means changing these too, or a header would go with
        // the wrong content.
        StatsTab = new(Tabs, 0, statsContent);
        CollectionsTab = new(Tabs, 1, collectionsContent);
    }

    /// <summary>Home's portrait button opens the profile.</summary>
    public bool IsAvailable => true;

    /// <summary>
    /// The tab headers are looked up through the indices set in the constructor, so both
    /// ProfileTabContents must exist before this runs.
    /// </summary>
    public override void RegisterAllInteractables()
    {
        RegisterInteractable(
            ProfileEditButton,
            ProfileAvatarButton,
            ExitButton,
            Tabs.ToggleAt(StatsTab.Index),
            Tabs.ToggleAt(CollectionsTab.Index)
        );
        RegisterInteractable(StatsPanel, CollectionsPanel);
    }

    /// <summary>A tab's header and the content shown while it is the current one.</summary>
    public sealed record ProfileTabContents(Tabs Tabs, int Index, Node ParentContainer)
    {
        /// <summary>
        /// Switching to collections takes two calls: StatsTab.Show(false) hides the stats, and
        /// CollectionsTab.Show(true) selects header 1 and shows its content. Leaving out the first
        /// would leave both contents drawn over each other.
        /// </summary>
        public void Show(bool current)
        {
            // Only the current tab touches the header; hiding a tab leaves the selection alone, so
            // the two calls can come in either order.
            if (current)
                Tabs.SelectSilently(Index);
            ParentContainer.SetActive(current);
        }
    }
}
