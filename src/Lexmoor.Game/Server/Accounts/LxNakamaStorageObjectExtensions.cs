using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Reads what a stored object holds.</summary>
public static class LxNakamaStorageObjectExtensions
{
    /// <summary>False, with nothing read, for a value that does not read as a T, an absent one included.</summary>
    public static bool TryGetValue<T>(this StoredObject storageObject, out T? value)
    {
        try
        {
            value = JsonConvert.DeserializeObject<T>(storageObject.Value);
            return true;
        }
        catch (Exception)
        {
            value = default;
            return false;
        }
    }
}
