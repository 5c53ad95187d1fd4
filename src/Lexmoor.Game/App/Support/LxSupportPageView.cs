using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A page of help over whatever is on screen. Like a browser, it is no state: the game waits beneath it.</summary>
public sealed class LxSupportPageView : LxDialog
{
    // Above dialogs and tooltips, and below the cover of a screen change.
    private const int OverEverything = 450;
    private const int MostSectionsThatFit = 4;

    private static readonly VtStaticField<LxSupportPageView?> Showing = new();

    public LxSupportPageView(SupportPage page)
    {
        var sections = page.Sections.Select(Section);
        var scrolls = page.Sections.Count > MostSectionsThatFit;
        var style = (scrolls ? DialogStyle.Tall : DialogStyle.Wide) with { Ribbon = Tone.Blue };
        var sheet = Kit.Dialog(
            style,
            page.Title,
            out var close,
            scrolls ? Kit.Scroll(out _, sections) : Kit.Column(sections).Spaced(Theme.SmallGap)
        );
        Container.Containing(Kit.Scrim().Blocking(), sheet);
        InTransition = Motion.FadeIn(Container).With(Motion.DialogIn(sheet));
        OutTransition = Motion.FadeTo(Container, 0, Motion.Quick);
        close.Clicked += () => TryClose();
    }

    public static void Open(SupportPage page)
    {
        TryClose();
        var view = Showing.Value = new LxSupportPageView(page);
        view.Node.SortOrder = OverEverything;
        Stage.Persistent.AddChild(view.Node);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.Popup);
        view.InTransition.TryPlay();
    }

    /// <summary>Answers whether a page was open.</summary>
    public static bool TryClose()
    {
        if (Showing.Value is not { } view)
            return false;
        Showing.Value = null;
        view.FadeAwayAsync().Forget();
        return true;
    }

    private static Node Section(SupportSection section) =>
        Kit.Inset(
                Kit.Text(section.Heading, TextStyle.Strong.Left with { Wrap = true }),
                Kit.Text(section.Text, TextStyle.Body.Left with { Size = 34 })
            )
            .Spaced(Theme.SmallGap);

    private async Task FadeAwayAsync()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CloseScreen);
        await OutTransition.TryPlayAsync();
        Node.Destroy();
    }
}
