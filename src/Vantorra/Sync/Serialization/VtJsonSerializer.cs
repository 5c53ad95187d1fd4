/*
 * Binds the generic serializer to Newtonsoft's JObject, JArray and JToken through Sync.VtJsonUtil,
 * which receives the logger. Text input is parsed to an object first and then takes the same path
 * as a JObject, using the schema of T.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantorra;

/// <summary>Reads and writes records as JSON.</summary>
public sealed class VtJsonSerializer(VtLogger? errorLogger = null)
    : VtSerializer<JObject, JArray, JToken>(new Sync.VtJsonUtil(errorLogger))
{
    public string SerializeToJsonString(VtSerializableData syncData, VtSerializeOptions options, bool compact)
    {
        var json = Serialize(syncData, options);
        return compact ? json.ToString(Formatting.None) : json.ToPrettyString();
    }

    public T Deserialize<T>(JObject jsonObject) =>
        (T)DeserializeSyncDocument(VtSchema.SchemaForTypeNotNull(typeof(T)), jsonObject);

    public T Deserialize<T>(string jsonText) => Deserialize<T>(VtJsonUtil.ParseAsObject(jsonText));
}
