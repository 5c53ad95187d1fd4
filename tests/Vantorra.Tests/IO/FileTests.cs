/*
 * Checks file, folder and JSON handling against real files under the host's scratch folders. Paths
 * are built as VtFile and VtFolder values tied to a root, then passed to VtFileUtil or VtJsonUtil.
 * Asynchronous calls go through Complete, which runs frames until they finish and lets failed
 * assertions surface.
 */
using Newtonsoft.Json;

namespace Vantorra.Tests;

public sealed class FileTests : FrameworkTest
{
    private static VtFolder Saves => VtMotorFolders.PersistentData + "Sync";

    [Fact]
    public void ListedFilesEqualThoseBuiltFromTheRoot()
    {
        var file = (Saves + "Old").AddFile("save.json");
        var copy = Saves.AddFile("copy.json");
        Complete(async () =>
        {
            await VtFileUtil.WriteTextAsync("é", file);
            await file.CopyToAsync(copy);
        });

        // The expected entry is built from one relative path, while file came from joining
        // folders, so equality must go by path and root rather than by how the value was made.
        Assert.Equal(
            [new VtFile(Path.Combine("Sync", "Old", "save.json"), VtPathRoot.PersistentData), copy],
            Saves.GetAllFiles()
        );
        // Exactly the two UTF-8 bytes of é, so a byte order mark would fail here.
        Assert.Equal("é"u8.ToArray(), VtFileUtil.LoadBytes(copy));

        Saves.Delete(recursive: true);
        Assert.Empty(Saves.GetAllFiles());
        // The folder is already gone, and deleting a missing file returns false instead of
        // throwing.
        Assert.False(VtFileUtil.Delete(file));
    }

    [Theory]
    [InlineData(VtPathRoot.StreamingAssets, true)]
    [InlineData(VtPathRoot.PersistentData, false)]
    public void OnlyAPackagedReadIgnoresACancelledToken(VtPathRoot root, bool read)
    {
        var file = new VtFile("Config/token.json", root);
        VtFileUtil.WriteText("{}", file);
        Complete(async () =>
        {
            // The call itself must not throw; a cancelled read has to fail through the task, where
            // the assertion below awaits it.
            var reading = VtFileUtil.LoadTextAsync(file, new CancellationToken(canceled: true));
            if (read)
                Assert.Equal("{}", await reading);
            else
                await Assert.ThrowsAnyAsync<OperationCanceledException>(() => reading);
        });
    }

    [Fact]
    public void ACopyMakesTheTargetsFoldersBeforeItReadsItsSource()
    {
        var target = (Saves + "Active").AddFile("config.json");
        Complete(async () =>
            await Assert.ThrowsAsync<FileNotFoundException>(() => Saves.AddFile("missing.json").CopyToAsync(target))
        );

        Assert.True((Saves + "Active").Exists());
        Assert.False(target.Exists());
    }

    [Fact]
    public void ResourcesAreNamedWithoutExtensionAndCannotBeTestedFor()
    {
        var file = new VtFile("Config/bonus.json", VtPathRoot.Resources);
        Assert.Equal("Config/bonus", file.ToString());
        Assert.Throws<NotSupportedException>(() => file.Exists());
    }

    [Fact]
    public void AnEmptyPathIsRefused()
    {
        Assert.Equal("", default(VtFile).ToString());
        Assert.Throws<VtDefaultStructException>(() => default(VtFile).Exists());
        Assert.Throws<VtDefaultStructException>(() => default(VtFolder).Delete(recursive: true));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"TRUE\"", true)]
    [InlineData("\"False\"", false)]
    [InlineData("1", true)]
    [InlineData("-2.5", true)]
    [InlineData("\"1\"", true)]
    [InlineData("0", false)]
    [InlineData("\"0\"", false)]
    [InlineData("\"no\"", false)]
    [InlineData("\"yes\"", false)]
    [InlineData("\"\"", false)]
    [InlineData("null", false)]
    [InlineData("{}", false)]
    public void AJsonFlagIsTrueOnlyWhenItSaysSoOrIsANumberOtherThanZero(string value, bool read)
    {
        // The default is the opposite of the expected value, so a case that fell back to it would
        // fail. Only the missing key in the next line uses the default.
        Assert.Equal(read, VtJsonUtil.Parse($$"""{"on": {{value}}}""").GetBool("on", defaultValue: !read));
        Assert.True(VtJsonUtil.Parse("{}").GetBool("on", defaultValue: true));
    }

    [Theory]
    [InlineData("7", 7)]
    [InlineData("2.7", 3)]
    [InlineData("2.5", 2)]
    [InlineData("-3.5", -4)]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    [InlineData("\"12\"", 12)]
    [InlineData("\" 12 \"", 12)]
    [InlineData("\"-12\"", -12)]
    [InlineData("\"2.7\"", null)]
    [InlineData("\"abc\"", null)]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    [InlineData("4294967296", null)]
    public void AJsonIntegerIsConvertedAsTheNodeLibraryConvertsAndFailsWhereItDoes(string value, int? read)
    {
        // With two dollar signs, {{value}} is the hole and the last brace is plain text: 7 gives
        // {"n": 7}. Fractions round to the nearest integer with halves going to even, so 2.5 gives
        // 2 and -3.5 gives -4; 4294967296 doesn't fit an int and throws.
        var json = VtJsonUtil.Parse($$"""{"n": {{value}}}""");
        if (read is { } number)
            Assert.Equal(number, json.GetInt("n"));
        else
            Assert.ThrowsAny<Exception>(() => json.GetInt("n"));
        Assert.Equal(5, VtJsonUtil.Parse("{}").GetInt("n", 5));
    }

    [Fact]
    public void JsonKeepsDatesAsTextAndRefusesWhatIsNotOneObject()
    {
        // Json.NET by default turns text like this into a date, which would lose the original
        // spelling.
        Assert.Equal(
            "2025-01-02T03:04:05+02:00",
            VtJsonUtil.Parse("""{"at": "2025-01-02T03:04:05+02:00"}""").GetString("at")
        );
        Assert.Throws<JsonReaderException>(() => VtJsonUtil.Parse("{} {}"));

        var file = Saves.AddFile("list.json");
        // Valid JSON, but the root is an array, so the loader must refuse it.
        VtFileUtil.WriteText("[]", file);
        Assert.StartsWith(
            "Invalid data for file",
            Assert.Throws<InvalidDataException>(() => VtJsonUtil.LoadAndParseAsObject(file)).Message
        );
    }
}
