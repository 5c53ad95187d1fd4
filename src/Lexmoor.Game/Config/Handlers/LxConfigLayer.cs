using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>The parsed contents of one file of a config document.</summary>
public sealed record LxConfigLayer(VtFile File, JObject Json)
{
    /// <summary>
    /// Null when the file does not exist; a resource cannot be asked that, and fails instead. Text that is not JSON
    /// fails with the parser's own error.
    /// </summary>
    public static LxConfigLayer? TryReadFile(VtFile file) =>
        file.Root != VtPathRoot.Resources && !file.Exists() ? null : new(file, VtJsonUtil.LoadAndParseAsObject(file));

    /// <summary>Reads the file now if it lies where a pool thread must not read.</summary>
    public static LxConfigLayer? ReadAhead(VtFile file) =>
        file.Root is VtPathRoot.Resources or VtPathRoot.Addressable ? TryReadFile(file) : null;

    /// <summary>Builds a record from the first layer and merges each of the others over it.</summary>
    public static object Combine(VtSchema schema, IReadOnlyList<LxConfigLayer> layers, VtLogger logger)
    {
        var record = new VtJsonSerializer(logger).DeserializeSyncDocument(schema, layers[0].Json);
        foreach (var layer in layers.Skip(1))
            new VtJsonMerger(logger).MergeInto(
                new VtSerializableData(record, schema),
                layer.Json,
                VtMergeDataFlavor.Normal
            );
        return record;
    }

    /// <summary>As <see cref="Combine"/>, with a failure logged against the top layer and passed on as it is.</summary>
    /// <param name="noRecord">The failure when the layers give no record; {0} is the type, {1} the top file.</param>
    public static T Decode<T>(
        IReadOnlyList<LxConfigLayer> layers,
        VtLogger logger,
        string noRecord = "Error decoding json for type {0}; File: {1}"
    )
    {
        var (file, type) = (layers[^1].File, typeof(T).Name);
        try
        {
            return (T?)Combine(VtSchema.SchemaForTypeNotNull(typeof(T)), layers, logger)
                ?? throw new LxConfigException(string.Format(noRecord, type, file));
        }
        catch (Exception)
        {
            logger.LogErrorDetails($"Error deserializing JSON file: \"{file}\"; Type: {type}");
            throw;
        }
    }
}
