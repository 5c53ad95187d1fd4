/*
 * Builds one shelf: an icon and a text for the empty gallery above a two-column grid of poster
 * buttons. The buttons start hidden, and the gallery state fills and shows those it needs, then
 * registers them for input.
 */
namespace LexmoorSolitaire;

/// <summary>A shelf of six poster frames, with a word for the empty gallery.</summary>
public sealed class LxPosterGalleryShelf : VtPanel
{
    public const int Slots = 6;

    public readonly IReadOnlyList<LxPosterGalleryButtonPanel> Posters;

    private readonly Node _emptyShelfLabel;
    private readonly Node _emptyShelfIcon;

    public LxPosterGalleryShelf()
    {
        // The list is made once here, since a lazy query would build new panels at each pass and
        // the grid would hold others than Posters.
        var posters = Enumerable.Range(0, Slots).Select(_ => new LxPosterGalleryButtonPanel()).ToList();
        Posters = posters;
        Kit.Layout(
            this,
            Kit.Column(
                Kit.Icon(Art.Poster, 200).As(out _emptyShelfIcon),
                Kit.Text("Complete daily challenges to earn a poster every month.", TextStyle.LightBody)
                    .Sized(760)
                    .As(out _emptyShelfLabel),
                Kit.Grid(2, new Vector2(460, 340), posters.Select(poster => poster.Node))
            )
        );
        // An unfilled slot stays hidden, so no empty frame shows.
        foreach (var poster in posters)
            poster.Node.SetActive(false);
    }

    public override void RegisterAllInteractables() =>
        RegisterInteractable([.. Posters.Select(poster => poster.Button)]);

    public void UnregisterAllInteractables()
    {
        foreach (var poster in Posters)
            DeregisterInteractable(poster.Button);
    }

    public void ShowEmptyShelfElements(bool show)
    {
        _emptyShelfLabel.SetActive(show);
        _emptyShelfIcon.SetActive(show);
    }
}
