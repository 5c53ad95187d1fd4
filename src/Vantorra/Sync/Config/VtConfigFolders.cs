/*
 * Carries the roots from which VtConfigFileRef builds document paths and VtRemoteConfigService
 * picks its stage and active pairs. A stage folder must not lie inside an active one, because
 * activation deletes the active folders before it copies from stage.
 */
namespace Vantorra;

/// <summary>The folders that config documents are shipped in, downloaded to (stage) and read from (active).</summary>
public sealed record VtConfigFolders(
    VtFolder Local,
    VtFolder GlobalStage,
    VtFolder GlobalActive,
    VtFolder ExperimentsStage,
    VtFolder ExperimentsActive,
    VtFolder LocalExperimentsSource,
    VtFolder LocalExperimentsStage,
    VtFolder LocalExperimentsActive
)
{
    /// <summary>
    /// Puts each folder in quotes on its own line.
    /// </summary>
    public override string ToString() =>
        $"Local: {Local.WrapInQuotes()};\nGlobalStage: {GlobalStage.WrapInQuotes()};\nGlobalActive: {GlobalActive.WrapInQuotes()};\n"
        + $"ExperimentsStage: {ExperimentsStage.WrapInQuotes()};\nExperimentsActive: {ExperimentsActive.WrapInQuotes()}\n"
        + $"LocalExperimentsSource: {LocalExperimentsSource.WrapInQuotes()}\n"
        + $"LocalExperimentsStage: {LocalExperimentsStage.WrapInQuotes()}\n"
        + $"LocalExperimentsActive: {LocalExperimentsActive.WrapInQuotes()}";
}
