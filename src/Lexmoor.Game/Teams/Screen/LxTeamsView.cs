namespace LexmoorSolitaire;

/// <summary>The teams tab behind the home scene's nav bar: its two notices and the screen itself.</summary>
public sealed class LxTeamsView : VtView
{
    public readonly LxTeamsNoticePanel LockedPanel;
    public readonly LxTeamsNoticePanel OfflinePanel;
    private readonly Node _contentSlot;

    public LxTeamsView()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Overlay().As(out _contentSlot),
                    Kit.View(new LxTeamsNoticePanel(Art.Lock), out LockedPanel),
                    Kit.View(new LxTeamsNoticePanel(Art.NoWifi), out OfflinePanel)
                )
                .With(new VtSafeArea())
        );
        LockedPanel.Show(false);
        OfflinePanel.Show(false);
    }

    /// <summary>The screen's tabs, pages and dialog stack; null until fetched.</summary>
    public LxTeamsContentView? ContentView { get; private set; }

    /// <summary>The screen is drawn here rather than downloaded, so it is there once fetched.</summary>
    public bool HasDownloadedContent => ContentView is not null;

    public Task FetchContent()
    {
        if (ContentView is null)
        {
            var content = new LxTeamsContentView();
            _contentSlot.AddChild(content.Node);
            ContentView = content;
        }
        return Task.CompletedTask;
    }
}
