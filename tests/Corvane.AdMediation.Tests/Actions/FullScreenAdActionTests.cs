/*
 * Tests how InterstitialAdAction ends its shows, using a scripted SDK in place of a real one. A
 * test starts a show, steps the Host so that the action can work, then raises an SDK callback or
 * disposes the action, and steps again before it reads the finished task. The SDK proxy keeps the
 * handlers subscribed to it and counts the shows, so a test decides when an ad is hidden.
 */
using System.Reflection;
using Lexmoor.Services;

namespace Corvane.AdMediation.Tests;

public sealed class FullScreenAdActionTests : RulesTest
{
    private readonly IMaxApi _api = DispatchProxy.Create<IMaxApi, ScriptedSdk>();
    private readonly InterstitialAdAction _action;

    public FullScreenAdActionTests() => _action = new InterstitialAdAction(_api);

    /// <summary>
    /// The cast works because DispatchProxy.Create returns an object that derives from ScriptedSdk
    /// and also implements IMaxApi.
    /// </summary>
    private ScriptedSdk Sdk => (ScriptedSdk)_api;

    private static FillAdResultMax Fill(string adUnitId) => new(new AdNetworkAd { AdUnitIdentifier = adUnitId });

    /// <summary>The outcome of a show that has ended.</summary>
    private static ShowAdOutcome Ended(Task<ShowAdTaskResult> show)
    {
        // Asserted first, because reading Result of an unfinished task would block the test.
        Assert.True(show.IsCompletedSuccessfully);
        return show.Result.Outcome;
    }

    private Task<ShowAdTaskResult> Show(string reference, string adUnitId) =>
        _action.ShowAdTask(reference, Fill(adUnitId), null, () => Task.CompletedTask);

    [Fact]
    public void The_end_of_a_show_ends_every_show_of_its_ad_unit_and_frees_both_references()
    {
        var first = Show("interstitial", "shared");
        Host.Step();
        var second = Show("doubleInterstitial", "shared");
        Host.Step();
        Assert.Equal(2, Sdk.Shows);

        // Raised once for the shared unit, yet both shows must end from it.
        Sdk.Raise(
            nameof(IMaxApi.InterstitialOnAdHiddenEvent),
            "shared",
            new AdNetworkAd { AdUnitIdentifier = "shared" }
        );
        Host.Step();
        Host.Step();

        // The callback closes the unit's latest result; the earlier show ends with its own result as it stood.
        Assert.Equal((ShowAdOutcome.Unknown, ShowAdOutcome.Success), (Ended(first), Ended(second)));
        // A different task for the same reference proves that the ended show no longer holds it.
        var again = Show("interstitial", "shared");
        Assert.NotSame(first, again);
    }

    /// <summary>
    /// An SDK that is not ready gives a Miss with no show counted; a ready one counts one show,
    /// which stays open until Dispose cancels it.
    /// </summary>
    [Theory]
    [InlineData(false, ShowAdOutcome.Miss, "noFill", 0)]
    [InlineData(true, ShowAdOutcome.Cancelled, "disposed", 1)]
    public void A_show_that_cannot_finish_says_why(bool ready, ShowAdOutcome outcome, string reason, int shows)
    {
        Sdk.Ready = ready;
        var reasons = new List<string>();
        var show = _action.ShowAdTask("interstitial", Fill("unit"), null, () => Task.CompletedTask, reasons.Add);
        Host.Step();
        _action.Dispose();
        Host.Step();
        Assert.Equal((outcome, shows), (Ended(show), Sdk.Shows));
        Assert.Equal([reason], reasons);
    }

    /// <summary>An SDK whose interstitials are ready when the test says so and stay on screen until it reports them hidden.</summary>
    public class ScriptedSdk : DispatchProxy
    {
        private readonly Dictionary<string, Delegate?> _handlers = [];

        public bool Ready { get; set; } = true;
        public int Shows { get; private set; }

        /// <summary>
        /// DynamicInvoke binds at run time, so the arguments must match the event's delegate in
        /// number and type; an event without handlers is skipped.
        /// </summary>
        public void Raise(string callback, params object[] arguments) =>
            _handlers.GetValueOrDefault(callback)?.DynamicInvoke(arguments);

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            var name = method!.Name;
            if (
                name.StartsWith("add_", StringComparison.Ordinal)
                || name.StartsWith("remove_", StringComparison.Ordinal)
            )
            {
                // Subscribing through the interface arrives here as a call to the event's
                // accessor: add_InterstitialOnAdHiddenEvent is stored under
                // InterstitialOnAdHiddenEvent, the name that Raise is given.
                var callback = name[(name.IndexOf('_') + 1)..];
                var handler = (Delegate)args![0]!;
                var list = _handlers.GetValueOrDefault(callback);
                _handlers[callback] = name[0] == 'a' ? Delegate.Combine(list, handler) : Delegate.Remove(list, handler);
                return null;
            }
            if (name == nameof(IMaxApi.ShowInterstitial))
                Shows++;
            return name == nameof(IMaxApi.IsInterstitialAdReady) ? Ready : null;
        }
    }
}
