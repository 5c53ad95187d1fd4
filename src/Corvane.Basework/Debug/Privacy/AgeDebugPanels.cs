using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;
using Motor;
using DataDebugging = Corvane.Basework.Amazon.AgeData.Debugging;
using SignalsDebugging = Corvane.Basework.Android.AgeSignals.Debugging;

namespace Corvane.Basework.Privacy.DebugPanels;

/// <summary>What the two age pages share: the mock switch, a request, and the last and the cached result.</summary>
public abstract class AgeDebugPanelBase<T> : BaseworkDebugPage
    where T : class
{
    private string _info = "(not requested)";
    private IMenuDebugGroup _debugGroup = null!;
    private MenuDebugGroup _cacheGroup = null!;

    protected abstract string DebugGroupName { get; }
    protected abstract string CacheGroupName { get; }
    protected abstract string RequestName { get; }
    protected abstract string InfoName { get; }
    protected abstract AgeDebugSettings<T> Settings { get; }

    public string Info => _info;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        _debugGroup = new MenuDebugGroup(DebugGroupName);
        page.AddGroup(_debugGroup);
        FillDebugGroup();
        _cacheGroup = new MenuDebugGroup(CacheGroupName);
        page.AddGroup(_cacheGroup);
        FillCacheGroup();
    }

    public void ClearLastResult()
    {
        _info = "(cleared)";
        Settings.LastResult = null;
        RecomposeDebugGroup();
    }

    public void RecomposeDebugGroup()
    {
        _debugGroup.RemoveControls();
        FillDebugGroup();
    }

    public void RecomposeCachedResult()
    {
        _cacheGroup.RemoveControls();
        FillCacheGroup();
    }

    /// <summary>Asks the service; a failure shows in the info text, whatever the page had composed.</summary>
    public async Task Request()
    {
        _info = "(requesting...)";
        Settings.LastResult = null;
        try
        {
            await Ask();
            _info = "completed successfully!";
        }
        catch (Exception error)
        {
            _info = $"(error: {error})";
        }
        RecomposeDebugGroup();
        RecomposeCachedResult();
    }

    protected abstract Task Ask();

    protected abstract Node CreatePreview(CachedResult<T> cachedResult);

    private void FillDebugGroup()
    {
        _debugGroup
            .AddBoolInput("Enable Mock Mode", () => Settings.EnableMockMode, on => Settings.EnableMockMode = on)
            .AddButton(RequestName, () => _ = Request())
            .AddButton("Clear Last Result", ClearLastResult)
            .AddButton("Refresh Last Result", RecomposeDebugGroup)
            .AddLabel(InfoName, () => _info);
        if (Settings.LastResult is { } last)
        {
            _info = "Last result";
            _debugGroup.AddControl(Preview("Last Result Preview", last));
        }
    }

    private void FillCacheGroup()
    {
        if (Settings.CachedResult is { } cached)
            _cacheGroup
                .AddControl(Preview("Cached Result Preview", cached))
                .AddButton(
                    "Clear Cached Result",
                    () =>
                    {
                        Settings.CachedResult = null;
                        RecomposeCachedResult();
                    }
                );
        else
            _cacheGroup.AddLabel("Cached Result", "(none)");
        _cacheGroup.AddButton("Refresh Cached Result", RecomposeCachedResult);
    }

    private BwGenericPanelElementDebugControl Preview(string name, CachedResult<T> result) =>
        new(name, new DebugNodeElement(CreatePreview(result)));
}

[BaseworkDebugPage("Amazon Age Data")]
public sealed class AgeDataDebugPanel : AgeDebugPanelBase<AgeDataResult>
{
    protected override string DebugGroupName => "Amazon Age Data Debug";
    protected override string CacheGroupName => "Cached Amazon Age Data Result";
    protected override string RequestName => "Request Age Data";
    protected override string InfoName => "Age Data Info";
    protected override AgeDebugSettings<AgeDataResult> Settings => AgeDataDebugSettings.Instance;

    public void RequestAgeDataInfo() => _ = Request();

    protected override Task Ask() => new AgeDataApi().GetUserAgeData();

    protected override Node CreatePreview(CachedResult<AgeDataResult> cachedResult)
    {
        if (cachedResult.Result is not { } result)
            return MockErrorUI.ReadOnly(cachedResult.Error!);
        var mock = new DataDebugging.MockResult();
        mock.PopulateFromResult(result);
        return new DataDebugging.MockResultUI(mock).GetPreviewElement();
    }
}

[BaseworkDebugPage("Android Age Signals")]
public sealed class AgeSignalsDebugPanel : AgeDebugPanelBase<AgeSignalsResult>
{
    protected override string DebugGroupName => "Age Signals Debug";
    protected override string CacheGroupName => "Cached Age Signals Result";
    protected override string RequestName => "Request Age Signals";
    protected override string InfoName => "Age Signals Info";
    protected override AgeDebugSettings<AgeSignalsResult> Settings => AgeSignalsDebugSettings.Instance;

    public void RequestAgeSignalsInfo() => _ = Request();

    protected override Task Ask() => new AgeSignalsApi().RequestAgeSignals();

    protected override Node CreatePreview(CachedResult<AgeSignalsResult> cachedResult)
    {
        if (cachedResult.Result is not { } result)
            return MockErrorUI.ReadOnly(cachedResult.Error!);
        var mock = new SignalsDebugging.MockResult();
        mock.PopulateFromResult(result);
        return new SignalsDebugging.MockResultUI(mock).GetPreviewElement();
    }
}
