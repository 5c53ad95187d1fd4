/*
 * Carries the outcome of one show together with three answers that can arrive after the ad has
 * closed: reward, click and payment. Each answer has a task that is settled once and a property
 * with the last value set. The show reports through AdNotShown or AdClosed and the Set methods,
 * while readers await DelayedResults. AdNotShown settles open answers at once and AdClosed after a
 * delay, so without either call an answer that never comes would leave its reader waiting.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>The result of one show: its outcome when the ad has closed, and reward, click and payment, which may come later.</summary>
public sealed class ShowAdTaskResult
{
    private const int MaxWaitForTasksToCompleteMs = 15000;

    private readonly TaskCompletionSource<bool> _rewardAvailable = new();
    private readonly TaskCompletionSource<bool> _clicked = new();
    private readonly TaskCompletionSource<bool> _paid = new();

    public ShowAdTaskResult(AdReference adReference, ShowAdOutcome outcome = ShowAdOutcome.Unknown)
    {
        (AdReference, Outcome) = (adReference, outcome);
        LogStep("ShowAdTaskResult starting tasks");
        DelayedResults = new DelayedResultsImpl(this);
    }

    public Guid Guid { get; } = Guid.NewGuid();
    public DelayedResultsImpl DelayedResults { get; }
    public AdReference AdReference { get; }
    public ShowAdOutcome Outcome { get; private set; }
    public AdDetails? AdDetails { get; internal set; }
    public AdFailedDetails? AdFailedDetails { get; internal set; }
    public FailedInfo? FailedInfo { get; internal set; }
    public AdNetworkAd? MaxAdInfo { get; internal set; }
    public bool RewardAvailable { get; private set; }
    public bool Clicked { get; private set; }
    public bool Paid { get; private set; }

    /// <summary>A result that is final from the start.</summary>
    public static ShowAdTaskResult NotShown(AdReference adReference, ShowAdOutcome outcome)
    {
        // Built with the outcome Unknown and then settled by AdNotShown; passing the outcome to
        // the constructor alone would leave the three tasks open.
        var result = new ShowAdTaskResult(adReference);
        result.AdNotShown(outcome);
        return result;
    }

    public void AdNotShown(ShowAdOutcome outcome)
    {
        Log($"AdNotShown (Outcome: {outcome})");
        Outcome = outcome;
        CompleteAllOpenTasksWithFalse();
    }

    public void AdClosed(ShowAdOutcome outcome)
    {
        Log($"AdClosed (Outcome: {outcome})");
        Outcome = outcome;
        // The outcome is visible at once; only the open answers wait, so a reward reported shortly
        // after closing still counts.
        CompleteAllOpenTasksAsFalseAfterADelay().Forget();
    }

    public void SetRewardAvailable(bool value)
    {
        LogStep($"SetRewardAvailable: {value}");
        // TrySetResult ignores a second answer without throwing: after false and then true, the
        // task stays false while RewardAvailable reads true.
        _rewardAvailable.TrySetResult(RewardAvailable = value);
    }

    public void SetClicked(bool value)
    {
        LogStep($"SetClicked: {value}");
        _clicked.TrySetResult(Clicked = value);
    }

    public void SetPaid(bool value)
    {
        LogStep($"SetPaid : {value}");
        _paid.TrySetResult(Paid = value);
    }

    public void CompleteAllOpenTasksWithFalse()
    {
        LogStep("CompleteAllOpenTasksWithFalse");
        // Answers already given are left alone. Without the test the task would keep its true, but
        // SetRewardAvailable(false) would turn the property back to false.
        if (!_rewardAvailable.Task.IsCompleted)
            SetRewardAvailable(false);
        if (!_clicked.Task.IsCompleted)
            SetClicked(false);
        if (!_paid.Task.IsCompleted)
            SetPaid(false);
    }

    public async Task CompleteAllOpenTasksAsFalseAfterADelay()
    {
        // With a reward reported 3 seconds after closing and no click, the reward task gives true
        // at 3 seconds and the click task false at 15.
        await TaskUtils.Delay(MaxWaitForTasksToCompleteMs);
        CompleteAllOpenTasksWithFalse();
    }

    public override string ToString() =>
        $"ShowAdTaskResult Outcome:{Outcome}, RewardAvailableTask:{Describe(_rewardAvailable)}, "
        + $"PaidTask:{Describe(_paid)}, ClickedTask:{Describe(_clicked)}, AdDetails:{AdDetails} [GUID:{Guid}] ";

    /// <summary>
    /// Result is read only once the task is completed, so writing the text does not block.
    /// </summary>
    private static string Describe(TaskCompletionSource<bool> source) =>
        source.Task.IsCompleted ? $"Completed({source.Task.Result})" : "Pending";

    private void LogStep(string step) => Log($"{step} (Current Outcome: {Outcome})");

    private void Log(string message) => BWDebugAds.Log($"{message} [GUID:{Guid}] ", "showAdTaskResult");

    /// <summary>Each answers true as soon as it happens, and false 15 seconds after the ad closed at the latest.</summary>
    public sealed class DelayedResultsImpl(ShowAdTaskResult result)
    {
        /// <summary>
        /// Cancelling the token ends this caller's wait only; the shared task stays open for others
        /// and can still be settled.
        /// </summary>
        public Task<bool> GetRewardAvailable(CancellationToken cancellationToken = default) =>
            result._rewardAvailable.Task.WaitAsync(cancellationToken);

        public Task<bool> GetPaid(CancellationToken cancellationToken = default) =>
            result._paid.Task.WaitAsync(cancellationToken);

        public Task<bool> GetClicked(CancellationToken cancellationToken = default) =>
            result._clicked.Task.WaitAsync(cancellationToken);
    }
}
