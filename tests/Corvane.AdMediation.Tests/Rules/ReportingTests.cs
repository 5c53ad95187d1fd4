/*
 * Checks what is reported about an ad's life: the instance id that ties its health events
 * together, the events built from them, and the record from which the next start learns that an ad
 * was up when the app ended. Flow ids come from a DefaultAdHealthStateProvider, either a private
 * one or the one AdHealthEventBuilder shares. TrackedEvents collects what the adapter sends to
 * analytics, and Prefs replaces the stored preferences where a write has to fail.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Corvane.Basework;

namespace Corvane.AdMediation.Tests;

public sealed class ReportingTests : RulesTest
{
    [Fact]
    public void One_id_follows_an_ad_from_its_first_load_attempt_to_its_close()
    {
        var flows = new DefaultAdHealthStateProvider();
        string Id(AdActions action) => flows.GetInstanceId(AdFormats.Interstitial, action, "unit");

        AdActions[] life =
        [
            AdActions.LoadRequest,
            AdActions.LoadFailed,
            AdActions.LoadRequest,
            AdActions.Loaded,
            AdActions.Shown,
        ];
        // A failed load keeps its id for the retry, so all five actions yield one value.
        var first = Assert.Single(life.Select(Id).Distinct());
        // Once the ad is shown, a load request belongs to the next ad and gets a new id. The order
        // matters: Closed is asked for after that request and must still find the id of the ad on
        // screen, while ShowMiss belongs to no ad and gets an empty one.
        Assert.NotEqual(first, Id(AdActions.LoadRequest));
        Assert.Equal((first, ""), (Id(AdActions.Closed), Id(AdActions.ShowMiss)));
    }

    [Fact]
    public void An_ad_left_in_the_last_run_is_sent_outside_any_flow_and_a_load_after_it_starts_a_new_one()
    {
        // The builder's flows are shared by every ad of the process, so this unit is one no other test uses.
        var unit = "left-" + Guid.NewGuid();
        var flows = AdHealthEventBuilder.StateProvider;
        var analytics = DispatchProxy.Create<IAnalyticsService, TrackedEvents>();
        var adapter = new MaxAdsServiceAdapter.MaxAdsServiceEvents(analytics, "1.0");
        var failedFlow = flows.GetInstanceId(AdFormats.Interstitial, AdActions.LoadRequest, unit);
        // A failed load leaves its flow open, and a further load request would normally continue
        // it. That makes the last assertion meaningful: only the unfinished report in between can
        // have ended the flow.
        flows.GetInstanceId(AdFormats.Interstitial, AdActions.LoadFailed, unit);

        adapter.AdUnfinished(
            new AdInformation(AdType.Interstitial, "interstitial", unit, AdPosition.Centered),
            "cards",
            MaxUtilities.CreateAdDetails(new() { AdUnitIdentifier = unit }),
            new AdQuitAnalyticMetaData()
        );
        Host.Step();

        var sent = Assert.IsType<AdHealthEvent>(Assert.Single(((TrackedEvents)analytics).Events));
        Assert.Equal(
            ("unfinished", unit, ""),
            (sent.action, sent.EventData.GetString("unit"), sent.EventData.GetString("instanceId"))
        );
        Assert.NotEqual(failedFlow, flows.GetInstanceId(AdFormats.Interstitial, AdActions.LoadRequest, unit));
    }

    /// <summary>
    /// DispatchProxy derives the generated type from this class, so it cannot be sealed and needs a
    /// parameterless constructor.
    /// </summary>
    public class TrackedEvents : DispatchProxy
    {
        public ConcurrentQueue<AnalyticEvent> Events { get; } = [];

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (method!.Name == nameof(IAnalyticsService.Track) && args![0] is AnalyticEvent tracked)
                Events.Enqueue(tracked);
            // The generated method unboxes this result, so null would fail for a value type; a
            // bool method, for example, gets false. Reference types get null.
            return method.ReturnType.IsValueType ? Activator.CreateInstance(method.ReturnType) : null;
        }
    }

    [Fact]
    public void A_malformed_context_is_left_out_and_a_missing_version_yields_no_event()
    {
        AdHealthEventBuilder Event(string? version) =>
            AdHealthEventBuilder.Create(
                AdFormats.Rewarded,
                AdActions.ShowMiss,
                null,
                new DefaultAdHealthStateProvider { MediationVersion = version }
            );

        // "[1]" is valid JSON but no object, and "text" is no JSON at all. Each costs the event
        // only its own field.
        var built = Event("1").WithContext("[1]").WithAdInfo("text").Build()!;
        Assert.Equal(
            ("rewarded", "showMiss", null, null),
            (built.format, built.action, built.context, built.EventData.GetString("adInfo"))
        );
        Assert.Null(Event(null).Build());
    }

    [Fact]
    public void An_ad_that_was_up_when_the_app_ended_is_reported_once_at_the_next_start()
    {
        List<AdQuitDetection.LastAdShownInfo> reports = [];
        // Plays one start of the app: the detection object is new each time, and only the stored
        // preferences link one run to the next.
        AdQuitDetection Start()
        {
            var detection = new AdQuitDetection(new PlayerPrefsWrapper());
            detection.Enable();
            detection.DetectIfLastAdWasQuit(reports.Add);
            return detection;
        }

        // No close follows this record, which is how an app that ended under an ad looks. The
        // second start reports it and uses it up, so the third adds nothing.
        Start().RecordAdAboutToShow(new(AdType.Reward, "video", "unit", AdPosition.Centered), "spinAgain", Ad());
        Start();
        Start();

        var report = Assert.Single(reports);
        Assert.Equal(
            ("video", "spinAgain", Ad()),
            (report.adInfo.AdReference.Name, report.placement, report.maxAdInfo)
        );
    }

    [Fact]
    public void A_record_that_cannot_be_written_leaves_the_debug_page_on_the_last_one_found()
    {
        var prefs = new Prefs();
        var detection = new AdQuitDetection(prefs);
        detection.Enable();
        AdInformation video = new(AdType.Reward, "video", "unit", AdPosition.Centered);
        detection.RecordAdAboutToShow(video, "spinAgain", Ad());
        var found = prefs.Text;
        detection.DetectIfLastAdWasQuit(_ => { });
        Assert.Equal(found, detection.DebugLastAdShownInfoAsJson());

        prefs.Fails = true;
        detection.RecordAdAboutToShow(video, "cards", Ad());
        // The stored text is already empty because detection cleared it after reading; the failed
        // write did not, as a throw in SetString leaves Text unchanged. The failure must also stay
        // inside RecordAdAboutToShow, and the debug page keeps the text found earlier.
        Assert.Equal(("", found), (prefs.Text, detection.DebugLastAdShownInfoAsJson()));

        prefs.Fails = false;
        detection.RecordAdAboutToShow(video, "cards", Ad());
        // A successful write starts a new record and drops the old text from the debug page.
        Assert.Equal("", detection.DebugLastAdShownInfoAsJson());
    }

    /// <summary>
    /// Holds one text whatever the key, which is enough for a single record.
    /// </summary>
    private sealed class Prefs : IPlayerPrefs
    {
        public string Text { get; private set; } = "";
        public bool Fails { get; set; }

        public void SetString(string key, string value) =>
            Text = Fails ? throw new IOException("The disk is full.") : value;

        public string GetString(string key) => Text;
    }
}
