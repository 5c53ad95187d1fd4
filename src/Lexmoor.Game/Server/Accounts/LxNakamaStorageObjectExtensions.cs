using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Reads what a stored object holds.</summary>
public static class LxNakamaStorageObjectExtensions
{
    public static bool TryGetValue<T>(this StoredObject storageObject, out T? value)
    {
        try
        {
            value = JsonConvert.DeserializeObject<T>(storageObject.Value);
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }
}
