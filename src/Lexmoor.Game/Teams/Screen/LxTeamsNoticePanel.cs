/*
 * Shows a full-page notice with a picture chosen at construction; its text starts empty and is set
 * through Label by whoever shows the panel.
 */
namespace LexmoorSolitaire;

/// <summary>A notice that fills the teams tab: locked, or offline.</summary>
public sealed class LxTeamsNoticePanel : VtPanel
{
    public readonly Label Label;

    public LxTeamsNoticePanel(Sprite picture) =>
        Kit.Layout(
            this,
            Kit.Page(
                "Teams",
                Kit.Spacer(),
                Kit.Card(Kit.Hero(picture, 220), Kit.Text(out Label, TextStyle.Heading))
                    .Padded(Theme.LargeGap)
                    .Sized(width: 860)
                    .Aligned(Anchor.Center),
                Kit.Spacer(),
                Kit.Space(LxTeamsContentView.NavBarRoom)
            )
        );

    /// <summary>
    /// Switches the whole node, so the title goes with the card.
    /// </summary>
    public void Show(bool visible) => Node.SetActive(visible);
}
