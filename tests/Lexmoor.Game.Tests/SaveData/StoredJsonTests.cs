using System.Text;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire.Tests;

/// <summary>
/// The game's files read and written through the reflection-only contracts come out as they went in: saves written by
/// an earlier build, the almanac's cache and the level files of the content folder.
/// </summary>
public sealed class StoredJsonTests
{
    private static readonly string Stored = Path.Combine(AppContext.BaseDirectory, "SaveData", "Stored");

    public StoredJsonTests() => PlainJson.Install();

    [Theory]
    [InlineData("level-11.json")]
    [InlineData("every-feature.json")]
    public async Task AStoredSaveIsWrittenAgainByteForByte(string file)
    {
        var text = File.ReadAllText(Path.Combine(Stored, file));
        var document = LxPlayerData.ReadWhole(text);

        Assert.Equal(text, LxPlayerData.SerializeToJson(document));
        using var written = new StringWriter();
        LxPlayerData.WriteJson(document, written);
        Assert.Equal(text, written.ToString());
        var kept = new StringBuilder("left from an earlier save");
        Assert.Equal(text, LxPlayerData.SerializeToJson(document, kept));
        Assert.Equal(text, LxPlayerData.SerializeToJson(document, kept));

        // An upload copies the text at once and makes it a string later, while the buffer is written again.
        var spare = new LxSaveText.Spare();
        for (var upload = 0; upload < 2; upload++)
        {
            LxPlayerData.WriteJson(document, kept);
            var copy = LxSaveText.CopyOf(kept, spare);
            kept.Clear().Append("the next save");
            Assert.Equal(text, await Task.Run(() => copy.Text));
            Assert.Same(copy.Text, copy.Text);
        }
    }

    // The save is written every second of play: a player with ten times the levels won, books and mementos behind them
    // must not make each write's garbage grow with them, and the text must stay as the serializer wrote it.
    [Fact]
    public void ALongPastIsWrittenWithTheGarbageOfAShortOne()
    {
        var text = File.ReadAllText(Path.Combine(Stored, "every-feature.json"));
        var (brief, long_) = (LxPlayerData.ReadWhole(text), LxPlayerData.ReadWhole(text));
        for (var level = 0; level < 450; level++)
        {
            long_.MainPath.StarsEarnedPerLevel.Add(1 + level % 3);
            long_.MainPath.SecondaryGoalAchievedPerLevel.Add(level % 2 == 0);
            long_.Locations.MementoCollectionDatesUtc.Add(1798581222 + level);
            long_.Library.Words[$"word_{level}"] = LxLostWordState.Lost;
        }
        var kept = new StringBuilder();

        var (briefBytes, longBytes) = (Garbage(brief), Garbage(long_));

        Assert.True(longBytes - briefBytes < 1024, $"{briefBytes} B for the short past, {longBytes} B for the long");
        Assert.Contains("\"StarsEarnedPerLevel\":[1,1,", kept.ToString());
        Assert.Contains("\"word_449\":1", kept.ToString());
        Assert.Equal(LxPlayerData.SerializeToJson(LxPlayerData.ReadWhole(kept.ToString())), kept.ToString());

        long Garbage(LxPlayerData document)
        {
            // The buffer is grown to the text first, as the game's is after its first save.
            LxPlayerData.WriteJson(document, kept);
            LxPlayerData.WriteJson(document, kept);
            var before = GC.GetAllocatedBytesForCurrentThread();
            LxPlayerData.WriteJson(document, kept);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void ASavesCopyKeepsItsOwnTextWhileAnotherIsTakenAndGrowsWhenTheSaveDoes()
    {
        var (spare, text) = (new LxSaveText.Spare(), new StringBuilder("first"));
        var first = LxSaveText.CopyOf(text, spare);
        var second = LxSaveText.CopyOf(text.Clear().Append("second"), spare);
        Assert.Equal("second", second.Text);
        Assert.Equal("first", first.Text);

        var longer = new string('x', 1000);
        Assert.Equal("third", LxSaveText.CopyOf(text.Clear().Append("third"), spare).Text);
        Assert.Equal(longer, LxSaveText.CopyOf(text.Clear().Append(longer), spare).Text);
        Assert.Equal("", LxSaveText.CopyOf(text.Clear(), spare).Text);
    }

    [Fact]
    public void TheAlmanacsCacheIsWrittenAgainByteForByte()
    {
        AssertRoundTrip<LxLiveEventConfig>("almanac-live-events.json");
        AssertRoundTrip<LxProductBundleConfig>("almanac-bundles.json");

        static void AssertRoundTrip<T>(string file)
        {
            var text = File.ReadAllText(Path.Combine(Stored, file));
            var items = JsonConvert.DeserializeObject<List<T>>(text, AlmanacJson.Settings);
            Assert.Equal(text, JsonConvert.SerializeObject(items, AlmanacJson.Settings));
        }
    }

    [Theory]
    [InlineData("level_ramp.json", typeof(LxRampData))]
    [InlineData("Mastery Level Ramp.json", typeof(LxRampData))]
    [InlineData("level_ramp_pr1.json", typeof(LxRampChunk))]
    [InlineData("Mastery Level Ramp_pr1.json", typeof(LxRampChunk))]
    public void ALevelFileIsWrittenAgainByteForByte(string file, Type type)
    {
        var text = File.ReadAllText(ContentFile("levels", file));
        var record = typeof(LxContentJson).GetMethod(nameof(LxContentJson.Read))!.MakeGenericMethod(type);

        Assert.Equal(text, LxContentJson.Write(record.Invoke(null, [text])!));
    }

    // Files that the game reads and never writes: what is read is the same as through the library's own contracts.
    [Theory]
    [InlineData("levels/content_progression.json", typeof(LxContentProgression))]
    [InlineData("tutorials/tutorial_home.json", typeof(LxTutorialConfig))]
    [InlineData("tutorials/tutorial_puzzle.json", typeof(LxTutorialConfig))]
    public void AContentFileReadsAsThroughTheLibrarysOwnContracts(string file, Type type)
    {
        var text = File.ReadAllText(ContentFile(file.Split('/')));
        var library = new JsonSerializerSettings { ContractResolver = new DefaultContractResolver() };
        var plain = new JsonSerializerSettings { ContractResolver = PlainJson.Contracts };

        Assert.Equal(
            JsonConvert.SerializeObject(JsonConvert.DeserializeObject(text, type, library), library),
            JsonConvert.SerializeObject(JsonConvert.DeserializeObject(text, type, plain), plain)
        );
    }

    private static string ContentFile(params string[] parts) => Path.Combine([Folders.FindShipped(), .. parts]);
}
