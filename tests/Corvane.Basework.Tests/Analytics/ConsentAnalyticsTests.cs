/*
 * Covers the analytics that depend on privacy consent: the gate that holds back personal events,
 * the watcher that times consent steps, and the one that reports identity snapshots. Each test
 * calls Start first, then plays the consent side by hand through scripted fakes. The outcome is
 * read from the base class's recording publisher or, for the gate, from a publisher that fails on
 * one name.
 */
namespace Corvane.Basework.Tests;

public sealed class ConsentAnalyticsTests : AnalyticsTest
{
    private readonly ScriptedConsent _consent = new();

    /// <summary>
    /// "plain" passes at once while the three personal events are held. With consent given,
    /// tracking "new" first releases them in order; "second" fails, yet "third" and "new" still go
    /// out before the exception reaches the caller. "later" then arrives alone, so the failed event
    /// is dropped and nothing is sent twice.
    /// </summary>
    [Fact]
    public void PersonalDataWaitsForConsentAndAFailureInItsReleaseRepeatsNothing()
    {
        Start();
        var inner = new FailingOnce(Publisher, failOn: "second");
        var gate = new PiiEventGate(_consent, inner);
        foreach (var name in new[] { "first", "second", "third" })
            gate.OnTrack(new CustomEvent(name) { HasPiiData = true });
        gate.OnTrack(new CustomEvent("plain"));
        Assert.Equal(["plain"], inner.Names);

        // Raises no event; the gate sees the consent only when the next event is tracked.
        _consent.HasConsented = true;
        Assert.Throws<IOException>(() => gate.OnTrack(new CustomEvent("new")));
        gate.OnTrack(new CustomEvent("later"));

        Assert.Equal(["plain", "first", "third", "new", "later"], inner.Names);
        Assert.Equal(gate.EventCountFailedToWriteToStorage, gate.EventsFailedToWriteToStorage);
    }

    [Fact]
    public void StepsAreTimedUnderTheStepsAroundThemEvenWhenTheyOutliveThem()
    {
        Start();
        using var watcher = new ConsentInfoWatcher(Analytics, _consent);
        // Drops what the start of the client tracked, so the list below can be compared in full.
        Published.Clear();

        var outer = new GenericStep("Init", null, _consent.Start, _consent.Finish);
        var prompt = new ConsentPromptStep(_consent.Start, _consent.Finish) { ConsentType = ConsentType.GdprAssumed };
        // The outer step ends before the inner one on purpose: the prompt must still finish under
        // consent.init, the path it started with. The "consent" timing opens with the first step,
        // as the fake raises no flow events, and has no finish here.
        outer.Dispose();
        prompt.SetResult(new(IStepTracker.ConsentPromptType.Gdpr));
        prompt.Dispose();

        Assert.Equal(
            [
                "consent started",
                "consent.init started",
                "consent.init.consent_prompt started",
                "consent.init finished",
                "consent.init.consent_prompt finished",
            ],
            Published.OfType<TimingEvent>().Select(e => $"{e.groupName} {e.actionName}")
        );
        // The assumed GDPR prompt is reported as plain gdpr, with the assumption kept in a flag of
        // its own.
        var last = Published.OfType<ConsentEvent>().Last();
        Assert.Equal(
            (ConsentFlowType.gdpr, true, """{"PromptType":"gdpr"}"""),
            (last.consentType, last.isClientAssumption, last.consentInfo)
        );
    }

    [Fact]
    public void ANewExternalIdentifierIsReported()
    {
        Start();
        Platform.App.Identity.ExternalIdentifiers.AddIdentifier("adId", "42", isPii: true);

        Assert.Contains(
            Published.OfType<IdentitySnapshotEvent>().Last().identities!,
            identity => identity.idValue == "42"
        );
    }

    /// <summary>
    /// After the clear, the vendor id change gives "42 8" from the service's watcher and "8" from
    /// the tested one, which holds back the personal id. The checker's first change gives "42 8"
    /// with consent and "8" without. The second change adds no snapshot even though consent is then
    /// given, so the list ends at three.
    /// </summary>
    [Theory]
    [InlineData(true, "42 8")]
    [InlineData(false, "8")]
    public void WithAConsentCheckerOnlyItsFirstChangeCanLetPersonalIdentifiersOut(bool consents, string afterChange)
    {
        Start();
        var checker = new ScriptedChecker();
        // Needs no variable, as the test reaches it only through the events of the identity and
        // the checker.
        _ = new IdentitySnapshotWatcher(Platform.App.Identity, Analytics, checker);
        var identifiers = Platform.App.Identity.ExternalIdentifiers;

        identifiers.AddIdentifier("adId", "42", isPii: true);
        identifiers.AddIdentifier("vendorId", "7", isPii: false);
        Published.Clear();
        identifiers.AddIdentifier("vendorId", "8", isPii: false);
        // Set before Raise, because the setter does not announce the change itself.
        checker.HasConsent = consents;
        checker.Raise();
        checker.HasConsent = true;
        checker.Raise();

        // The service's own watcher has no checker and sends everything; the one under test follows its checker.
        Assert.Equal(["42 8", "8", afterChange], Snapshots());
    }

    /// <summary>
    /// Turns each snapshot into its id values joined by spaces, in tracking order, so one text
    /// shows which identifiers were let out.
    /// </summary>
    private List<string> Snapshots() =>
        Published
            .OfType<IdentitySnapshotEvent>()
            .Select(e => string.Join(" ", e.identities!.Select(i => i.idValue)))
            .ToList();

    private sealed class ScriptedChecker : IdentitySnapshotWatcher.IConsentChecker
    {
        public bool HasConsent { get; set; }
        public event Action? ConsentChanged;

        public void Raise() => ConsentChanged?.Invoke();
    }

    /// <summary>
    /// Records names in place of sending, while its metrics come from the real publisher. It throws
    /// each time the chosen name comes by, so a second attempt at that event would fail the test.
    /// </summary>
    private sealed class FailingOnce(IAnalyticsEventPublisherInternal real, string failOn)
        : ForwardedPublisherMetrics(real),
            IAnalyticsEventPublisherInternal
    {
        public event Action<AnalyticEvent>? EmitEvent
        {
            add { }
            remove { }
        }

        public List<string?> Names { get; } = [];
        public AnalyticsEventPublisherConfig Config => real.Config;

        public void OnTrack(AnalyticEvent analyticEvent) =>
            Names.Add(analyticEvent.eventName == failOn ? throw new IOException() : analyticEvent.eventName);

        public void OnFlush() { }

        public void SaveQueuedEvents() { }

        public void Dispose() { }
    }

    /// <summary>
    /// Acts as both the manager and its consent info, so one object feeds the gate and the watcher.
    /// Only the two step events can be raised; the others have empty accessors.
    /// </summary>
    private sealed class ScriptedConsent : IConsentManager, IConsentInfo
    {
        public event Action? PrivacyFlowStarted
        {
            add { }
            remove { }
        }
        public event Action? PrivacyFlowFinished
        {
            add { }
            remove { }
        }
        public event Action<Step>? PrivacyFlowStepDeferred
        {
            add { }
            remove { }
        }
        public event Action<Step>? PrivacyFlowStepStarted;
        public event Action<Step>? PrivacyFlowStepFinished;

        public IConsentInfo ConsentInfo => this;
        public string DeviceRegionCode => "FR";
        public RegionInfo? LastDeterminedServerRegionInfo => null;
        public bool HasConsented { get; set; }
        public IConsentInfo.Result? ConsentResult => null;

        public Task<IConsentInfo.Result> ExecuteConsentFlow(IConsentProvider.IFactory factory) =>
            throw new NotSupportedException();

        /// <summary>
        /// Handed to the steps as their callbacks, so creating or ending a step in a test reaches
        /// the watcher as an event.
        /// </summary>
        public void Start(Step step) => PrivacyFlowStepStarted?.Invoke(step);

        public void Finish(Step step) => PrivacyFlowStepFinished?.Invoke(step);

        public Task WaitForConsent(CancellationToken cancellationToken) => Task.CompletedTask;

        public void Dispose() { }
    }
}
