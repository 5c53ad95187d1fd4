namespace Vantorra;

/// <summary>A game config whose values come from config documents alone.</summary>
public class VtRemoteConfigStubFile : VtGameConfig
{
    public static Task InitializeInstanceAsync(VtRemoteConfigStubFile instance) => Task.CompletedTask;
}
