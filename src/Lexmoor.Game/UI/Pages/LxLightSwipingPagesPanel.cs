/*
 * Keeps one current page on a strip that slides sideways. A swipe merely raises an event; the
 * owner answers by passing a page to one of the animate methods, which sets it beside the current
 * one, slides the strip and then makes it current.
 */
namespace LexmoorSolitaire;

/// <summary>Shows one page and reports swipes; its owner supplies the page to slide to.</summary>
public sealed class LxLightSwipingPagesPanel : LxSwipingPanelBase
{
    public event Action? ForwardSwiped;
    public event Action? BackwardSwiped;

    public VtPanel? CurrentPage { get; private set; }

    public void SetCurrentPage(VtPanel? page)
    {
        if (CurrentPage != null)
        {
            // The old page leaves the strip before the new one is placed, so passing the current
            // page again simply puts it back.
            CurrentPage.Node.SetParent(null);
            DeregisterInteractable(CurrentPage);
        }
        CurrentPage = page;
        if (page is null)
            return;
        PlaceFor(page, Content.AnchoredPosition.X);
        RegisterInteractable(page);
    }

    public Task AnimateToNextPage(VtPanel nextPage) => AnimateToPage(nextPage, -1);

    public Task AnimateToPreviousPage(VtPanel previousPage) => AnimateToPage(previousPage, 1);

    protected override void OnSwiped(bool forward) => (forward ? ForwardSwiped : BackwardSwiped)?.Invoke();

    private Task AnimateToPage(VtPanel page, int direction)
    {
        // With a viewport 1000 wide and the strip at 0, the next page gives -1000, and PlaceFor
        // sets that page at +1000. The following slide starts from -1000, as nothing here moves
        // the strip back.
        var toX = Content.AnchoredPosition.X + Viewport.Width * direction;
        return SlideAsync(
            toX,
            begin: () =>
            {
                PlaceFor(page, toX);
                PlayPageSound();
            },
            end: () => SetCurrentPage(page)
        );
    }

    /// <summary>Puts a page where it is in view when the strip stands at <paramref name="contentX"/>.</summary>
    private void PlaceFor(VtPanel page, float contentX) =>
        Content.AddChild(page.Node).AnchoredPosition = new Vector2(-contentX, 0);
}
