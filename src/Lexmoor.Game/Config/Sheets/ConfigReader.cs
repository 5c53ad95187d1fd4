/*
 * Deserializes a JSON document into a BaseConfig and gathers the errors met on the way in one log.
 * ReadConfig has Json.NET read the values while references wait in a queue, then resolves the
 * queue and lets the config build its indexes. Whether a non-empty log fails the read depends on
 * the validation flag.
 */
using System.Text;
using Newtonsoft.Json;
using ErrorEventArgs = Newtonsoft.Json.Serialization.ErrorEventArgs;

namespace LexmoorSolitaire;

/// <summary>
/// <summary>Reads the values first and resolves references afterwards, so that their order in the document is free. A bad value is</summary>
/// <summary>skipped; with validation on, the read then fails with a line for each.</summary>
/// </summary>
public sealed class ConfigReader(bool validateDataAndThrowExceptions) : IConfigReader
{
    public T ReadConfig<T>(string json)
        where T : BaseConfig, new()
    {
        var validate = validateDataAndThrowExceptions;
        var log = new StringBuilder();
        var queue = new PostProcessesHandler();
        var settings = new JsonSerializerSettings
        {
            FloatParseHandling = FloatParseHandling.Decimal,
            Converters = [new EntryConverter(validate), new ConfigConverter<T>(), .. GetDefaultConverters(validate)],
            Error = (_, args) => ErrorHandler(args, log),
        };
        // Set after construction because the resolver itself takes the settings object.
        settings.ContractResolver = new ConfigContractResolver<T>(queue, settings, validate);

        var config =
            JsonConvert.DeserializeObject<T>(json, settings)
            ?? throw new InvalidDataException($"The document holds no config.\n{log}");
        // Must come after the whole document is read and before OnPostDeserialization, which
        // relies on resolved references.
        queue.Process(config, log);
        config.OnPostDeserialization();
        // Without validation the log is discarded and the caller gets whatever could be read.
        return validate && log.Length > 0 ? throw new InvalidDataException(log.ToString()) : config;
    }

    internal static JsonConverter[] GetDefaultConverters(bool validate) =>
        [new TagMaskConverter(validate), new DateTimeConverter()];

    private static void ErrorHandler(ErrorEventArgs args, StringBuilder log)
    {
        var context = args.ErrorContext;
        var path = context.Path is "" ? "UNKNOWN" : context.Path;
        var entity = args.CurrentObject is Entry { Id: not "" } entry ? entry.Id : "UNKNOWN";
        log.Append($"ConfigReader Error in {path}, entity {entity} with original message: {context.Error.Message}\n");
        // Marking the error as handled makes Json.NET go on after the bad value instead of
        // throwing.
        context.Handled = true;
    }
}
