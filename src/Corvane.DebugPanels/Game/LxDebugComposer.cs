using System.Collections;
using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>
/// The game's overlay: its own close button, an optional step before the pages show, word when it closes, and
/// opening on the configured number of fingers.
/// </summary>
public class LxDebugComposer : DebugComposer
{
    private readonly SafeAreaWidget _safeArea;
    private IEnumerator? _openRoutine;
    private CancellationTokenSource? _waiting;

    public LxDebugComposer(Func<DebugUiView> debugUiViewBlueprint, IDebugPanelViewFactory? debugPanelViewFactory = null)
        : base(debugUiViewBlueprint, debugPanelViewFactory, null, MAX_LOG_ENTRIES_DEFAULT)
    {
        RootPanelElement = DebugUiView.Document;
        _safeArea =
            RootPanelElement.Q<SafeAreaWidget>()
            ?? throw new InvalidOperationException("The overlay has no safe area.");
        ReplaceCloseButton();
    }

    public DebugElement RootPanelElement { get; }

    public OpenCallback? OnOpen { get; set; }
    public Action? OnClose { get; set; }

    public bool IsDebugPanelOpen => IsPagesPanelVisible || _openRoutine is not null;

    public void ShowPanel()
    {
        Log.Info("Dev Panel: ShowPanel");
        if (OnOpen is { } open)
        {
            _openRoutine = open();
            _waiting = new CancellationTokenSource();
            WaitToShowPanel(_waiting.Token).Forget();
            return;
        }
        PagesDebugPanel.Show();
        Log.Info("Dev Panel: Showing");
    }

    public void HidePanel()
    {
        Log.Info("Dev Panel: HidePanel");
        if (_openRoutine is not null)
        {
            _waiting?.Cancel();
            (_waiting, _openRoutine) = (null, null);
        }
        PagesDebugPanel.Hide();
        foreach (var handler in OnClose?.GetInvocationList() ?? [])
            ((Action)handler)();
        Log.Info("Dev Panel: Hidden");
    }

    public void OnUpdate()
    {
        TickProvider.InvokeTick();
        if (!IsPagesPanelVisible && _openRoutine is null && IsTouchesEnoughToShowPanel())
            ShowPanel();
    }

    /// <summary>In pixels, origin at the bottom left.</summary>
    public void SetSafeArea(Rect rectangle) => _safeArea.SetSafeArea(rectangle);

    public IDebugPage GetPage(string name) =>
        PagesDebugPanel.Pages.First(page => string.Equals(page.PageName, name, StringComparison.Ordinal));

    public T? GetPanelElement<T>(string? elementName = null, string? className = null)
        where T : DebugElement
    {
        DebugUiView.Sync();
        return RootPanelElement.Q<T>(elementName, className);
    }

    private async Task WaitToShowPanel(CancellationToken token)
    {
        Log.Info("Dev Panel: WaitToShowPanel");
        if (OnOpen is not null && _openRoutine is { } open)
        {
            await Step(open, token);
            if (token.IsCancellationRequested)
                return;
            _openRoutine = null;
        }
        _waiting = null;
        PagesDebugPanel.Show();
        Log.Info("Dev Panel: Showing");
    }

    /// <summary>
    /// Takes a step of the routine a frame, and runs a routine that it yields in its place until that ends; a task that
    /// it yields is waited for. Hiding the overlay stops it between two steps.
    /// </summary>
    private static async Task Step(IEnumerator routine, CancellationToken token)
    {
        var steps = new Stack<IEnumerator>([routine]);
        while (!token.IsCancellationRequested && steps.TryPeek(out var top))
        {
            if (!top.MoveNext())
                steps.Pop();
            else if (top.Current is IEnumerator inner)
                steps.Push(inner);
            else
                await (top.Current is Task task ? FrameLoop.WaitFor(task, token) : FrameLoop.NextFrame(token));
        }
    }

    private void ReplaceCloseButton()
    {
        var old = GetPanelElement<DebugButton>(className: "debug-panel-close-button");
        if (old?.ParentElement is not { } parent)
            return;
        parent.Remove(old);
        old.Node.Destroy();
        var close = new DebugButton("X", HidePanel);
        close.AddToClassList("debug-panel-close-button");
        parent.Insert(0, close);
    }
}
