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

    protected override void OnStart(VtState? previous)
    {
        _closing = false;
        Dialog.CloseButton.Clicked += OnClose;
        Dialog.Tabs.Changed += OnTabChanged;
        Dialog.ShowPanel(Tab);
        if (!Dialog.Node.ActiveSelf)
            TransitionInAsync().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        Dialog.CloseButton.Clicked -= OnClose;
        Dialog.Tabs.Changed -= OnTabChanged;
    }

    protected abstract void Refresh();

    /// <summary>Lists the tab's items, or says that the inbox needs a connection.</summary>
    protected void RefreshWhenOnline()
    {
        if (App.InternetConnectivityService.Connected())
            Refresh();
        else
            PushModal<LxStateInboxOfflineDialog>();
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
    protected async Task<T> RefreshAsync<T>(Func<Task<T>> call, string loadingText)
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        var listing = call();
        var timer = VtWait.Seconds(SecondsBeforeShowingWaitingSpinner);
        await Task.WhenAny(listing, timer);
        var spinning = !listing.IsCompletedSuccessfully;
        if (spinning)
        {
            dialog.WaitingText.Text = loadingText;
            dialog.WaitingSpinner.SetActive(true);
        }
        try
        {
            return await listing;
        }
        finally
        {
            dialog.WaitingSpinner.SetActive(false);
            // A listing that comes back while the inbox leaves must not open it to taps again.
            dialog.Interactable(!_closing);
        }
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
        // A tab tapped while the panel works, or on its way out, waits for a calmer moment.
        if (_closing || !Dialog.IsInteractable())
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
