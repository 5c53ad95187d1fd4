using System.Diagnostics.CodeAnalysis;

namespace Vantorra;

/// <summary>Names one config document and gives its file in each of the config folders.</summary>
public readonly record struct VtConfigFileRef
{
    public VtConfigFileRef(string name, string subfolder, Type type, VtConfigFolders rootFolders)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(type);
        Name = name;
        Subfolder = subfolder;
        Schema = VtSchema.SchemaForTypeNotNull(type);
        RootFolders = rootFolders;
    }

    public string Name { get; }
    public string Subfolder { get; }
    public VtSchema Schema { get; }
    public VtConfigFolders RootFolders { get; }
    public string TypeId => string.IsNullOrEmpty(Subfolder) ? Name : Subfolder;
    public VtFileName FileName => $"{Name}.json";

    public VtFile LocalFile => FileIn(RootFolders.Local);
    public VtFile GlobalStageFile => FileIn(RootFolders.GlobalStage);
    public VtFile GlobalActiveFile => FileIn(RootFolders.GlobalActive);
    public VtFile ExperimentsStageFile => FileIn(RootFolders.ExperimentsStage);
    public VtFile ExperimentsActiveFile => FileIn(RootFolders.ExperimentsActive);
    public VtFile LocalExperimentsStageFile => FileIn(RootFolders.LocalExperimentsStage);
    public VtFile LocalExperimentsActiveFile => FileIn(RootFolders.LocalExperimentsActive);

    /// <summary>The part of a remote key before its first dash: "economy_core-b" gives "economy_core".</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? ParseTypeIdFromKey(string? key) => key?.Split('-')[0];

    public VtFile GetLocalExperimentsSourceFile(string experimentId, string treatmentId) =>
        FileIn(RootFolders.LocalExperimentsSource + SingleFolder(experimentId) + SingleFolder(treatmentId));

    public bool Equals(VtConfigFileRef other) => Name == other.Name && Subfolder == other.Subfolder;

    public override int GetHashCode() => HashCode.Combine(Name, Subfolder);

    public override string ToString() => $"TypeId: {TypeId}, Schema: {Schema?.SchemaType.Name}";

    internal VtFile FileIn(VtFolder root) => root + Subfolder + FileName;

    // These names come from the server, and must not be able to lead out of the experiments folder.
    private static string SingleFolder(string name) =>
        name == ".." ? "__" : name.Replace('/', '_').Replace('\\', '_').Replace(':', '_');
}
