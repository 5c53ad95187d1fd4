/*
 * Copies league data between the save and plain server data through CopyTo, so callers receive a
 * separate object, not the save model itself.
 */
namespace LexmoorSolitaire;

/// <summary>The player's leagues as the save holds them.</summary>
public sealed class LxFakeLeaguesServerSaveData : LxLeaguesServerSaveData, ISaveModel
{
    public LxLeaguesServerSaveData ConvertToServerData()
    {
        var copy = new LxLeaguesServerSaveData();
        CopyTo(copy);
        return copy;
    }

    public void UpdateFromServerData(LxLeaguesServerSaveData serverData) => serverData.CopyTo(this);
}
