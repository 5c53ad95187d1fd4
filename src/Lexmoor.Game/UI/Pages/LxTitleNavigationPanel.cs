namespace LexmoorSolitaire;

/// <summary>The title bar above paged content, with a page counter and arrows. Its owner handles the clicks.</summary>
public sealed class LxTitleNavigationPanel : VtPanel
{
    private const float ArrowSize = 96;

    public readonly Label TitleLabel;
    public readonly LxButton CloseButton;
    public readonly Node NavigationTray;
    public readonly Label CounterLabel;
    public readonly LxButton LeftButton;
    public readonly LxButton DoubleLeftButton;
    public readonly LxButton RightButton;
    public readonly LxButton DoubleRightButton;

    private int _pagesCount;

    /// <summary>How many pages bring in the double arrows; a screen that pages only step by step sets it out of reach.</summary>
    public int MinPagesCountForDoubleArrows { get; init; } = 3;

    public LxTitleNavigationPanel() =>
        Kit.Layout(
            this,
            Kit.Column(
                Kit.Ribbon("").As(out TitleLabel).Wearing(Kit.CloseButton(out CloseButton), Anchor.TopRight, -40, -20),
                Kit.Row(
                        Kit.RoundButton(Glyph.Skip, Tone.Blue, out DoubleLeftButton, ArrowSize).Named("FirstPage"),
                        Kit.RoundButton(Glyph.Left, Tone.Blue, out LeftButton, ArrowSize).Named("PreviousPage"),
                        Kit.Pill("").Sized(width: 200).As(out CounterLabel),
                        Kit.RoundButton(Glyph.Right, Tone.Blue, out RightButton, ArrowSize).Named("NextPage"),
                        Kit.RoundButton(Glyph.Skip, Tone.Blue, out DoubleRightButton, ArrowSize).Named("LastPage")
                    )
                    .As(out NavigationTray)
            )
        );

    public override void RegisterAllInteractables() =>
        RegisterInteractable(LeftButton, DoubleLeftButton, RightButton, DoubleRightButton, CloseButton);

    public void Initialize(int pagesCount)
    {
        _pagesCount = pagesCount;
        NavigationTray.SetActive(pagesCount > 1);
    }

    public void SetTitle(string title) => TitleLabel.Text = title;

    /// <param name="currentPage">Counted from 1.</param>
    public void UpdateNavigation(int currentPage)
    {
        CounterLabel.Text = $"{currentPage}/{_pagesCount}";
        LeftButton.Interactable = DoubleLeftButton.Interactable = currentPage > 1;
        RightButton.Interactable = DoubleRightButton.Interactable = currentPage < _pagesCount;
        DoubleLeftButton.SetActiveObj(_pagesCount >= MinPagesCountForDoubleArrows);
        DoubleRightButton.SetActiveObj(_pagesCount >= MinPagesCountForDoubleArrows);
    }

    // The round face is symmetric, so mirroring the whole button turns just its arrows.
    protected override void DoAwake() => DoubleLeftButton.Node.LocalAngles = new Vector3(0, 180, 0);
}
