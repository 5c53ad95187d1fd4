/*
 * Walks the JSON of each document side by side with the type that it is read into, and reports
 * where the two part. It works on the raw tokens and not on loaded configs, because a loaded
 * object no longer shows a key that was passed over. The walk goes down through lists, maps and
 * records until it reaches single values, whose kind is then tested. Types with a schema are
 * looked up through it, and the others by reflection.
 */
using System.Reflection;
using LexmoorSolitaire;
using Newtonsoft.Json.Linq;
using Vantorra;

namespace Lexmoor.Content;

/// <summary>Finds what the game's lenient readers pass over: missing files, misspelt keys and values of the wrong kind.</summary>
internal static class DocumentKeysCheck
{
    private const string GameSettingsSection = "GameSettings";

    /// <summary>
    /// A document under Resources goes straight to loading; any other is first asked whether it
    /// exists, so that its absence becomes one clear line.
    /// </summary>
    public static IEnumerable<string> Find() =>
        Documents()
            .SelectMany(document =>
                document.File.Root == VtPathRoot.Resources || document.File.Exists()
                    ? Inspect(VtJsonUtil.LoadAndParse(document.File), document.Type)
                        .Select(problem => $"{document.File.GetFileName()}: {problem}")
                    : [$"{document.File} is missing"]
            );

    /// <summary>
    /// Pairs each file with the type that its content must match. The last entry is listed only if
    /// its file exists, so its absence is no problem, unlike that of the other files outside
    /// Resources.
    /// </summary>
    private static IEnumerable<(VtFile File, Type Type)> Documents() =>
        [
            .. LxConfigCatalogue.Layered.Select(row => (row.FileRef.LocalFile, row.FileRef.Schema.SchemaType)),
            (LxForcedUpdateConfig.FileRef.LocalFile, typeof(LxForcedUpdateConfig)),
            (LxConfigManager.BonusGoalsConfigFile, typeof(LxBonusGoalsConfig)),
            (LxConfigManager.ProfanityLocalConfigFile, typeof(LocalProfanityConfig)),
            (LxConfigManager.GhostLeaguePathJson, typeof(LxLeagueGhostLeagueConfig)),
            (LxLeagueGeneratedNamesConfig.FileRef, typeof(LxLeagueGeneratedNamesConfig)),
            (LxPrototypeConfig.GameDataFile, typeof(TarnwickGameConfig)),
            (LxPrototypeConfig.RewardsFile, typeof(RewardsConfig)),
            (LxPrototypeConfig.NotificationsFile, typeof(LxNotificationsConfig)),
            .. VtGameConfig.LocalFile.Exists() ? new[] { (VtGameConfig.LocalFile, typeof(LxAppConfig)) } : [],
        ];

    /// <summary>
    /// The order of the cases matters: a map must be caught before the record case, which would
    /// take its free keys for misspelt members. Only the values of a map are inspected, against its
    /// second type argument. An array where no list is expected falls to the last case and is
    /// reported there.
    /// </summary>
    private static IEnumerable<string> Inspect(JToken node, Type type) =>
        node switch
        {
            JArray items when VtSerializableField.IsListType(type, out var element) => items.SelectMany(item =>
                Inspect(item, element)
            ),
            JObject map when VtSerializableField.IsNoSchemaDictionaryType(type) => map.PropertyValues()
                .SelectMany(value => Inspect(value, type.GenericTypeArguments[1])),
            JObject record => record
                .Properties()
                .SelectMany(member =>
                    MemberType(type, member.Name) is { } memberType
                        ? Inspect(member.Value, memberType)
                        : [$"unknown key {member.Path}"]
                ),
            _ => Problems.Unless(
                Fits(node, Nullable.GetUnderlyingType(type) ?? type),
                $"{node.Path} is not a valid {type.Name}"
            ),
        };

    /// <summary>
    /// Gives the type of the member that a key stands for, or null if there is none, which Inspect
    /// reports as an unknown key.
    /// </summary>
    private static Type? MemberType(Type record, string key)
    {
        if (VtSchema.SchemaForType(record) is { } schema)
            return schema.TryGetFieldForNameOrKey(key)?.FieldType;
        // This section is typed by hand, as an array, before the search for a property is reached.
        if (record == typeof(TarnwickGameConfig) && key == GameSettingsSection)
            return typeof(GameSettingsInfo[]);

        // The game data's keys must match in case; the other plain files' need not.
        var isGameData = record == typeof(TarnwickGameConfig) || record.IsAssignableTo(typeof(Entry));
        // Only public instance properties count. In a plain file the key "names" finds a property
        // Names; in the game data it finds nothing and is reported.
        return record
            .GetProperty(key, BindingFlags.Instance | BindingFlags.Public | (isGameData ? 0 : BindingFlags.IgnoreCase))
            ?.PropertyType;
    }

    /// <summary>
    /// Bool, float and double are primitive types as well, so their cases must come before the
    /// general one, which takes whole numbers only: 3 fits both a float and an int, 3.5 just the
    /// float. Null fits only the types that reach the last case; Inspect has already unwrapped
    /// nullable types, so a null for an "int?" is a problem.
    /// </summary>
    private static bool Fits(JToken value, Type type) =>
        type switch
        {
            { IsEnum: true } => Enum.TryParse(type, value.ToString(), ignoreCase: true, out _),
            _ when type == typeof(bool) => value.Type == JTokenType.Boolean,
            _ when type == typeof(float) || type == typeof(double) => value.Type
                is JTokenType.Integer
                    or JTokenType.Float,
            { IsPrimitive: true } => value.Type == JTokenType.Integer,
            _ => value.Type is JTokenType.String or JTokenType.Null,
        };
}
