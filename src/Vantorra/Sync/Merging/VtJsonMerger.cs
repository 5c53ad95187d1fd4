using Newtonsoft.Json.Linq;

namespace Vantorra;

/// <summary>Merges JSON layers into records.</summary>
public sealed class VtJsonMerger(VtLogger? errorLogger = null)
    : VtMerger<JObject, JArray, JToken>(new Sync.VtJsonUtil(errorLogger), new VtJsonSerializer(errorLogger));
