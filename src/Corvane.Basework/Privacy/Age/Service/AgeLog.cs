namespace Corvane.Basework;

/// <summary>The log of age verification.</summary>
internal sealed class AgeLog : PackageBWDebugBase<AgeLog>
{
    public override string PackageLogPrefix => "bw.ageverification";
}
