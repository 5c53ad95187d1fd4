using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Experiments.DebugPanels;

/// <summary>The player's segments: see them, drop one, or put the player into a value of any active segment.</summary>
[BaseworkDebugPage("Segments", Priority = 790)]
public sealed class SegmentsDebugPanel : BaseworkAppDebugPage
{
    private IMenuDebugGroup _playerGroup = null!;
    private IMenuDebugGroup _activeGroup = null!;
    private IMenuDebugGroup _removeGroup = null!;

    private ISegmentsService Service => App!.Segments;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        if (App is null)
            return;
        page.Group("General")
            .AddButton("Open: Segments", () => WebConsoleHelper.OpenSegments(App.Jwt.AccessToken))
            .AddButton("Open: Account Segments", () => WebConsoleHelper.OpenAccountDetail(App.Jwt.AccessToken));
        _playerGroup = page.Group("View Player Segments");
        _removeGroup = page.Group("Remove Player Segments");
        _activeGroup = page.Group("Change Player 'Active' Segments");
        Service.SegmentsChanged += HandleSegmentsChanged;
        UpdateSegments("Initialization");
    }

    public void HandleSegmentsChanged(ISegmentsService.SegmentsChangeContext context) =>
        UpdateSegments(context.ToString());

    public void OnRefresh() => UpdateSegments("User Request");

    public void UpdateSegments(string context) =>
        UpdateSegmentsAsync(Notify.NotifyInfo("Refreshing Segments (context: " + context));

    private async void UpdateSegmentsAsync(IDebugNotification refreshing)
    {
        try
        {
            UpdatePlayerSegments();
            UpdateRemoveSegments();
            UpdateActiveSegments(await DebugGetSegments());
            refreshing.ClearNotification();
        }
        catch (Exception error)
        {
            refreshing.ClearNotification();
            Notify.NotifyError("Failed to Update Segments; " + error.Message);
        }
    }

    public void UpdatePlayerSegments()
    {
        _playerGroup.RemoveControls();
        foreach (var segment in Service.Segments)
            _playerGroup.AddBwFormattedLabelCopyButton(
                segment.SegmentId,
                segment.Value,
                Notify,
                segment.SegmentId + ":" + segment.Value
            );
    }

    public void UpdateRemoveSegments()
    {
        _removeGroup.RemoveControls();
        var segments = Service.Segments;
        foreach (var segment in segments)
            _removeGroup.AddBwLabelButton(
                segment.SegmentId + ":" + segment.Value,
                "Remove",
                () =>
                    Send(
                        segments.Where(s => s.SegmentId != segment.SegmentId),
                        "Removed Segment `" + segment.SegmentId + ":" + segment.Value + "`.\nPlease restart the game."
                    )
            );
    }

    public void UpdateActiveSegments(IReadOnlyList<DebugSegment> definitions)
    {
        _activeGroup.RemoveControls();
        _activeGroup.AddButton("Refresh", OnRefresh).AddLabel("Revision Target", "head");
        foreach (var definition in definitions)
        {
            foreach (var value in definition.Values)
                _activeGroup.AddBwLabelButton(
                    definition.Id + "=" + value,
                    value,
                    () =>
                        Send(
                            [
                                new Segment(
                                    definition.Id,
                                    value,
                                    null,
                                    SegmentScope.PlayerId,
                                    App!.Jwt.AccessToken?.PlayerId
                                ),
                                .. Service.Segments.Where(s => s.SegmentId != definition.Id),
                            ],
                            "Player Segmented into `" + definition.Id + ":" + value + "`.\nPlease restart the game."
                        )
                );
        }
    }

    public async Task<IReadOnlyList<DebugSegment>> DebugGetSegments()
    {
        using var timeout = Timeout();
        try
        {
            var reply = await ((IDebugGetSegmentsEndpoint)Service).DebugGetSegments(timeout.Token);
            if (reply is null)
            {
                Notify.NotifyWarning("Failed to load 'Active' Segments");
                return [];
            }
            BWDebug.Log(
                "[SegmentsDebugPanel] DebugGetSegments returned: "
                    + string.Format(CultureInfo.InvariantCulture, "{0} segments", reply.Segments?.Length ?? 0),
                "bw.core"
            );
            return reply.Segments!.Where(s => s.Status == "active" && s.RevisionTargets.Contains("head")).ToList();
        }
        catch (OperationCanceledException error)
        {
            Notify.NotifyWarning("Debug Get Segments Timeout: " + error.Message);
        }
        catch (BwNetworkExceptions.BwNetworkConnectionException error)
        {
            Notify.NotifyWarning("Debug Get Segments Network Connection Exception: " + error.Message);
        }
        catch (BwNetworkExceptions.BwNetworkProtocolException error)
        {
            Notify.NotifyWarning("Debug Get Segments Network Protocol Exception: " + error.Message);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Debug Get Segments Exception: " + error.Message);
        }
        return [];
    }

    private async void Send(IEnumerable<Segment> segments, string restartMessage)
    {
        using var timeout = Timeout();
        try
        {
            await ((IDebugUpdatePlayerSegmentsEndpoint)Service).DebugUpdatePlayerSegments(
                segments.ToList(),
                timeout.Token
            );
            Notify.NotifyRestartRequired(restartMessage);
        }
        catch (OperationCanceledException error)
        {
            Notify.NotifyWarning("Debug Update Segment Timeout: " + error.Message);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Debug Update Segment Exception: " + error.Message);
        }
    }
}
