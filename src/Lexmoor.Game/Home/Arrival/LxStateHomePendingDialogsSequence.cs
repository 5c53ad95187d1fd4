/*
 * Checks the player's age, then shows the due dialogs one by one and finally starts
 * LxStateHomeLiveEventIntro. The queue is filled once with greetings; NextDialog tops it up with
 * the rating prompt or an announcement when it has run empty. OnReset and OnStop clear it, so no
 * dialog is carried over into another visit.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Shows every dialog that is due on arriving home, one at a time.</summary>
public sealed class LxStateHomePendingDialogsSequence : LxStateHomeGroup
{
    private const string BasicAnnouncement = "BasicAnnouncementV1";

    private readonly Queue<VtState> _dialogsQueue = new();

    private static LxGlobalLogic Global => App.GlobalLogic;

    protected override void OnStart(VtState? previous) => DoStartAsync().Forget();

    protected override void OnReset() => _dialogsQueue.Clear();

    protected override void OnStop(VtState? next) => _dialogsQueue.Clear();

    private async Task DoStartAsync()
    {
        if (await App.AgeVerificationService.VerifyAge() != AgeVerificationStatus.authorized)
        {
            StartNextState<LxStateAgeVerificationDialog>();
            return;
        }
        AssembleDialogsQueue();
        while (NextDialog() is { } dialog)
        {
            // When the player chooses to continue from the league dialog, the results are shown
            // and awaited before the next dialog is taken from the queue.
            if (await PushModalAsync(dialog) is LxStateHomeLeagueFinishedDialog.Payload { ContinueLeagues: true })
                await PushModalAsync(Get<LxStateLeagueResults>());
        }
        StartNextState<LxStateHomeLiveEventIntro>();
    }

    private void AssembleDialogsQueue()
    {
        foreach (var dialog in LxHomeGreetings.TakeDue(LxHomeGreetings.All, App, this))
            _dialogsQueue.Enqueue(dialog);
    }

    private VtState? NextDialog()
    {
        // The rating prompt waits for the greetings to run out. Queuing it makes the next test
        // fail, so announcements are first asked for on a later call, and clearing the flag stops
        // the prompt from repeating.
        if (_dialogsQueue.Count == 0 && Global.ShowRateUsPopup)
        {
            Enqueue<LxStateHomeAppRatingDialog>();
            Global.ShowRateUsPopup = false;
        }
        if (_dialogsQueue.Count == 0)
            TryEnqueueNextAnnouncementDialog();
        return _dialogsQueue.TryDequeue(out var dialog) ? dialog : null;
    }

    private T Enqueue<T>()
        where T : VtState, new()
    {
        var dialog = Get<T>();
        _dialogsQueue.Enqueue(dialog);
        return dialog;
    }

    private void TryEnqueueNextAnnouncementDialog()
    {
        if (App.AnnouncementService.GetNextAnnouncement() is not { } announcement)
            return;
        if (announcement.MessageBlueprint == BasicAnnouncement)
        {
            Enqueue<LxStateViewAnnouncementDialog<LxBasicAnnouncementV1Dialog>>()
                .OnWillStart(UILayerableId.BasicAnnouncementV1Dialog, announcement);
            return;
        }
        // An announcement with an unknown blueprint is removed and logged. Nothing is queued for
        // it, so NextDialog returns null and the loop ends.
        App.AnnouncementService.RemoveAnnouncement(announcement.Id ?? "");
        Logger.LogError($"Unexpected blueprint {announcement.MessageBlueprint}");
    }
}
