using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The ad SDK with its raw initialisation.</summary>
public interface IMaxApiWithInit : IMaxApi
{
    event Action<AdNetworkConfiguration>? OnSdkInitializedEvent;

    void InitializeSdk(IReadOnlyList<string>? adUnitIds);
}
