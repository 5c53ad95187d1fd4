using Lexmoor.Services;
using Motor;

namespace Corvane.Basework;

/// <summary>Turns the plug-in's callbacks into a task that the first of them ends.</summary>
internal sealed class BWAmazonAgeDataMotorPlugin : IBWAmazonAgeDataMotorPlugin
{
    private const string Name = nameof(BWAmazonAgeDataMotorPlugin);

    public async Task<AgeDataResult> GetUserAgeData(CancellationToken cancellationToken)
    {
        var plugin =
            AgePlugins.AgeData
            ?? throw new PlatformNotSupportedException($"{Name} is only supported on Android platform.");
        var proxy = new GetUserAgeDataCallbackProxy();
        using var registration = cancellationToken.Register(proxy.OnCancel);
        plugin.GetUserAgeData(proxy);
        return await proxy.Task;
    }

    private sealed class GetUserAgeDataCallbackProxy : TaskCompletionSource<AgeDataResult>, IAgeDataPlugin.ICallback
    {
        public void OnSuccess(string? jsonResult)
        {
            try
            {
                TrySetResult(AgeDataResultFactory.CreateFromJson(jsonResult));
            }
            catch (Exception error)
            {
                Log.Error($"{Name}: Error in onSuccess callback: {error.Message}");
                OnFailure("Error processing success result: " + error.Message);
            }
        }

        public void OnFailure(string errorMsg) => TrySetException(new Exception($"{Name}: {errorMsg}"));

        public void OnCancel() => TrySetCanceled();
    }
}
