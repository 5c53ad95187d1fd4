using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The game's way to scheduled content. Until the server has answered, it serves what an earlier run saw.</summary>
public sealed class LxAlmanacService(IAlmanacBaseworkProvider baseworkProvider) : ILxService
{
    private const string Bucket = "almanac";

    private readonly LxAlmanacLogger _logger = new(new VtLogger(nameof(LxAlmanacService)));
    private readonly LxAlmanacDataManager _dataManager = new();
    private IAlmanacSystem? _almanacSystem;
    private Task _startupTask = Task.CompletedTask;

    /// <summary>The service over the app's Basework, on the app's clock.</summary>
    public LxAlmanacService(LxApp app)
        : this(new LxAlmanacBaseworkProvider(app)) { }

    public bool IsReady { get; private set; }

    public Task WaitForReady() => _startupTask;

    /// <summary>Fetches the schedule anew, unless that is already under way.</summary>
    public void Refresh()
    {
        if (_startupTask.IsCompleted)
            _startupTask = StartAsync();
    }

    /// <summary>The running and coming items of a type; before the service is ready, ended ones may be among them.</summary>
    public List<T> GetContent<T>(string contentType, List<T>? replace = null)
    {
        if (!IsReady)
            return _dataManager.LoadData<T>();
        if (Query(contentType, replace) is not { } items)
            return [];
        _dataManager.SaveDataAsync(items).Forget();
        return items;
    }

    public async Task<List<T>> GetContentAsync<T>(string contentType, List<T>? replace = null)
    {
        await WaitForReady();
        return Query(contentType, replace) ?? [];
    }

    private List<T>? Query<T>(string contentType, List<T>? replace) =>
        _almanacSystem?.GetContentAccessor<T>(contentType)?.GetActiveAndUpcomingContent(replace);

    private async Task StartAsync()
    {
        IsReady = false;
        _almanacSystem = await new AlmanacProvider(Bucket, _logger, baseworkProvider).GetAlmanacSystemAsync();
        IsReady = true;
        _dataManager.ResetSaveFlags();
    }

    /// <summary>Tells the server who is asking, and the scheduler what time the game has.</summary>
    private sealed class LxAlmanacBaseworkProvider(LxApp app) : DefaultAlmanacBaseworkProvider(app.BWApp)
    {
        private readonly LxPlayerAttributesManager _playerAttributesManager = new();

        public override ITimeProvider TimeProvider { get; } = new LxAlmanacTimeProvider(app);

        public override Task<IQueryResult> ExecuteAsync(CmdGetRemoteConfigs command)
        {
            _playerAttributesManager.UpdateQueryParams(command.Parameters!);
            return base.ExecuteAsync(command);
        }
    }

    private sealed class LxAlmanacTimeProvider(LxApp app) : ITimeProvider
    {
        public long GetCurrentTime() => (long)(app.ServerTime.UtcNowAlwaysAvailable - DateTime.UnixEpoch).TotalSeconds;
    }

    private sealed class LxAlmanacLogger(VtLogger logger) : IBWLogger
    {
        public void Log(string message, params string?[] tags) => logger.Log(message);

        public void LogWarning(string message, params string?[] tags) => logger.Warn(message);

        public void LogError(string message, params string?[] tags) => logger.LogError(message);

        public void LogException(Exception exception) => logger.LogError(exception);
    }
}
