using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A page of help over whatever is on screen. Like a browser, it is no state: the game waits beneath it.</summary>
public sealed class LxSupportPageView : LxDialog
{
    // Above dialogs and tooltips, and below the cover of a screen change.
    private const int OverEverything = 450;
    private const int MostSectionsThatFit = 4;

    private static readonly VtStaticField<LxSupportPageView?> Showing = new();

    /// <summary>The sections of a page too long for the sheet, which then scroll; null for a short page.</summary>
    public readonly ListView<SupportSection>? Sections;

    public LxSupportPageView(SupportPage page)
    {
        var scrolls = page.Sections.Count > MostSectionsThatFit;
        var style = (scrolls ? DialogStyle.Tall : DialogStyle.Wide) with { Ribbon = Tone.Blue };
        var sheet = Kit.Dialog(
            style,
            page.Title,
            out var close,
            scrolls
                ? Kit.List(out Sections)
                : Kit.Column(page.Sections.Select(section => new SectionView(section).Node)).Spaced(Theme.SmallGap)
        );
        Sections?.Row(() => new SectionView(), (section, view) => view.Show(section));
        Sections?.Items = page.Sections;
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

    /// <summary>One section of a page: its heading over its text.</summary>
    private sealed class SectionView : Component
    {
        private readonly Label _heading;
        private readonly Label _text;

        public SectionView(SupportSection? section = null)
        {
            Kit.Layout(
                this,
                Kit.Inset(
                        Kit.Text(out _heading, TextStyle.Strong.Left with { Wrap = true }),
                        Kit.Text(out _text, TextStyle.Body.Left with { Size = 34 })
                    )
                    .Spaced(Theme.SmallGap)
            );
            if (section is not null)
                Show(section);
        }

        public void Show(SupportSection section) => (_heading.Text, _text.Text) = (section.Heading, section.Text);
    }

    private async Task FadeAwayAsync()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CloseScreen);
        await OutTransition.TryPlayAsync();
        Node.Destroy();
    }
}
