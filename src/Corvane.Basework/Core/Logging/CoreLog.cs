namespace Corvane.Basework;

/// <summary>The log of the library's own services.</summary>
public sealed class CoreLog : PackageBWDebugBase<CoreLog>
{
    public const string Tag = "bw.core";

    public override string PackageLogPrefix => Tag;
}
