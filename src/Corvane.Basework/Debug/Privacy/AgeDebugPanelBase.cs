using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;
using Motor;
using DataDebugging = Corvane.Basework.Amazon.AgeData.Debugging;
using SignalsDebugging = Corvane.Basework.Android.AgeSignals.Debugging;

namespace Corvane.Basework.Privacy.DebugPanels;

/// <summary>What the two age pages share: the mock switch, a request, and the last and the cached result.</summary>
public abstract class AgeDebugPanelBase<T>(
    AgeDebugPageTexts texts,
    Func<AgeDebugSettings<T>> settings,
    Func<Task> ask,
    Func<T, MockResultUIBase<T>> editorOf
) : BaseworkDebugPage
    where T : class
{
    private string _info = "(not requested)";
    private IMenuDebugGroup _debugGroup = null!;
    private MenuDebugGroup _cacheGroup = null!;

    private string DebugGroupName => texts.DebugGroup;
    private string CacheGroupName => texts.CacheGroup;
    private string RequestName => texts.Request;
    private string InfoName => texts.Info;
    private AgeDebugSettings<T> Settings => settings();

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

    private Task Ask() => ask();

    protected static TMock Filled<TMock>(TMock mock, T result)
        where TMock : MockResultBase<T>
    {
        mock.PopulateFromResult(result);
        return mock;
    }

    // A result is shown in the mock editor's own preview, filled from it; a failure as its error.
    private Node CreatePreview(CachedResult<T> cachedResult) =>
        cachedResult.Result is { } result
            ? editorOf(result).GetPreviewElement()
            : MockErrorUI.ReadOnly(cachedResult.Error!);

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
