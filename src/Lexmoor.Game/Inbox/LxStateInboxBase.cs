namespace LexmoorSolitaire;

/// <summary>What the three tabs of the inbox share: the panel's way in and out, its tabs, and a refresh with a spinner.</summary>
public abstract class LxStateInboxBase : LxStateHomeGroup, ILxBackButtonConsumer
{
    protected abstract int Tab { get; }

    /// <summary>A call that takes longer shows the spinner with its text.</summary>
    protected abstract float SecondsBeforeShowingWaitingSpinner { get; }

    protected static LxInboxDialog Dialog => View.InboxDialog;

    protected static LxInboxService Inbox => App.InboxService;

    public Button? DefaultBackButton => Dialog.CloseButton;

    private bool _closing;

    /// <summary>Counts the tab's runs, so that a listing that ends after the player moved on leaves the panel alone.</summary>
    private int _run;

    /// <summary>Whether this tab is still the one shown, and not gone to another tab or home.</summary>
    protected bool IsShown => Phase is VtStatePhase.Running or VtStatePhase.Paused;

    protected override void OnStart(VtState? previous)
    {
        _closing = false;
        _run++;
        Dialog.CloseButton.Clicked += OnClose;
        Dialog.Tabs.Changed += OnTabChanged;
        Dialog.SelectTab(Tab);
        if (!Dialog.Node.ActiveSelf)
            TransitionInAsync().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        _run++;
        Dialog.CloseButton.Clicked -= OnClose;
        Dialog.Tabs.Changed -= OnTabChanged;
        // The tabs stay open while a tab works; the next tab must not inherit this one's spinner or lock.
        var dialog = Dialog;
        dialog.HidePanels();
        dialog.WaitingSpinner.SetActive(false);
        if (!_closing)
            dialog.Interactable(true);
    }

    protected abstract void Refresh();

    /// <summary>Shows the tab's panel and lists its items, or says that the inbox needs a connection.</summary>
    protected void RefreshWhenOnline()
    {
        if (!App.InternetConnectivityService.Connected())
        {
            PushModal<LxStateInboxOfflineDialog>();
            return;
        }
        Dialog.ShowPanel(Tab);
        Refresh();
    }

    /// <summary>Shows the rows, or the tab's empty view when there are none.</summary>
    protected static void ShowRows<T>(ListView<T> list, Node emptyView, IReadOnlyList<T> rows)
    {
        list.Items = rows;
        list.Node.SetActive(rows.Count > 0);
        emptyView.SetActive(rows.Count == 0);
    }

    protected void OnClose() => TransitionOutAsync().Forget();

    /// <summary>Starts the list call; shows the spinner only if it runs long, and unlocks the panel when it ends.</summary>
    /// <remarks>A listing that ends after the player left the tab is cancelled, so its rows are not laid out.</remarks>
    protected async Task<T> RefreshAsync<T>(Func<Task<T>> call, string loadingText)
    {
        if (!IsShown)
            throw new OperationCanceledException("The tab was left before it listed.");
        var run = _run;
        var dialog = Dialog;
        dialog.Interactable(false);
        var listing = call();
        var timer = VtWait.Seconds(SecondsBeforeShowingWaitingSpinner);
        await Task.WhenAny(listing, timer);
        var spinning = !listing.IsCompletedSuccessfully;
        if (spinning && run == _run)
        {
            dialog.WaitingText.Text = loadingText;
            dialog.WaitingSpinner.SetActive(true);
        }
        T result;
        try
        {
            result = await listing;
        }
        finally
        {
            if (run == _run)
            {
                dialog.WaitingSpinner.SetActive(false);
                // A listing that comes back while the inbox leaves must not open it to taps again.
                dialog.Interactable(!_closing);
            }
        }
        if (run != _run)
            throw new OperationCanceledException("The tab was left while it listed.");
        return result;
    }

    /// <summary>Locks the panel, unless told not to, behind the spinner and its text.</summary>
    protected static Task ShowSpinnerAsync(string text, bool lockPanel = true)
    {
        var dialog = Dialog;
        if (lockPanel)
            dialog.Interactable(false);
        dialog.WaitingText.Text = text;
        dialog.WaitingSpinner.SetActive(true);
        return Task.CompletedTask;
    }

    protected Task HideSpinnerAsync(bool unlockPanel = true)
    {
        if (!IsShown)
            return Task.CompletedTask;
        var dialog = Dialog;
        dialog.WaitingSpinner.SetActive(false);
        if (unlockPanel)
            dialog.Interactable(!_closing);
        return Task.CompletedTask;
    }

    /// <summary>Leaves the inbox once, however many ways out are taken at the same moment.</summary>
    protected async Task TransitionOutAsync()
    {
        if (_closing)
            return;
        _closing = true;
        var dialog = Dialog;
        dialog.Interactable(false);
        await dialog.OutTransition.TryPlayAsync();
        dialog.Node.SetActive(false);
        StartNextState<LxStateHomeUserInput>();
        View.NavBar.Node.SetActive(true);
        View.NavBar.SelectTab(NavigationTab.Home);
    }

    private async Task TransitionInAsync()
    {
        var dialog = Dialog;
        View.NavBar.Node.SetActive(false);
        dialog.Interactable(false);
        dialog.Node.SetActive(true);
        await dialog.InTransition.TryPlayAsync();
        dialog.Interactable(!_closing);
    }

    private void OnTabChanged(int tab)
    {
        // A tab tapped while the inbox is on its way out would open a tab over home.
        if (_closing)
        {
            Dialog.Tabs.SelectSilently(Tab);
            return;
        }
        if (tab == Tab)
            Refresh();
        else if (tab == LxInboxDialog.MessagesTab)
            StartNextState<LxStateInboxMessages>();
        else if (tab == LxInboxDialog.NewsTab)
            StartNextState<LxStateInboxNews>();
        else
            StartNextState<LxStateInboxSocial>();
    }
}
