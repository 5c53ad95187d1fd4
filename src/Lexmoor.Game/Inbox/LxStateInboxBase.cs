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

    /// <summary>Whether this tab is still the one shown, and not gone to another tab or home.</summary>
    protected bool IsShown => Phase is VtStatePhase.Running or VtStatePhase.Paused;

    protected override void OnStart(VtState? previous)
    {
        _closing = false;
        Dialog.CloseButton.Clicked += OnClose;
        Dialog.Tabs.Changed += OnTabChanged;
        Dialog.SelectTab(Tab);
        if (!Dialog.Node.ActiveSelf)
            TransitionInAsync().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        Dialog.CloseButton.Clicked -= OnClose;
        Dialog.Tabs.Changed -= OnTabChanged;
        Dialog.HidePanels();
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

    /// <summary>
    /// Lists the tab's items behind a locked panel, with the spinner only if the call runs long, lays them out and opens
    /// the panel again. A listing runs to its end even when the player has moved on to another tab meanwhile.
    /// </summary>
    /// <returns>False when the call failed: the panel is open again and the player is told the server was not reached.</returns>
    protected async Task<bool> RefreshAsync<T>(Func<Task<T>> call, string loadingText, Action<T> layOut)
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        var listing = call();
        await Task.WhenAny(listing, VtWait.Seconds(SecondsBeforeShowingWaitingSpinner));
        var spinning = !listing.IsCompletedSuccessfully;
        if (spinning)
        {
            dialog.WaitingText.Text = loadingText;
            dialog.WaitingSpinner.SetActive(true);
        }
        T result;
        try
        {
            result = await listing;
        }
        catch (Exception e)
        {
            dialog.WaitingSpinner.SetActive(false);
            dialog.Interactable(!_closing);
            Logger.Warn($"{GetType().Name} could not list: {e.Message}");
            if (IsShown)
                PushModal<LxStateTeamsBadConnectionErrorDialog>();
            return false;
        }
        layOut(result);
        if (spinning)
            dialog.WaitingSpinner.SetActive(false);
        // A listing that comes back while the inbox leaves must not open it to taps again.
        dialog.Interactable(!_closing);
        return true;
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
