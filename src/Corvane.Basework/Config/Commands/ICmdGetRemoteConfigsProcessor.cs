namespace Corvane.Basework;

/// <summary>Carries out one run of the get-remote-configs command.</summary>
public interface ICmdGetRemoteConfigsProcessor
{
    Task<IGetRemoteConfigsResult> Execute(
        ICommandManager manager,
        CmdGetRemoteConfigsProcessor.Settings settings,
        CancellationToken token
    );
}
