/*
 * Runs the storage layer against real files, from hashed text files up to player handles,
 * credentials, the install id and typed JSON values. Tests often damage or seed what is on disk
 * first, then read it back through the normal calls and check both the answer and what is left in
 * the folder. Start builds a new service over the same persisted state, so calling it again stands
 * for another launch of the app. Code that listens to the static log must unsubscribe before the
 * test ends.
 */
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own host and
    /// signal bus.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SignalBus _signals = new();

    private static string Folder => Path.Combine(Folders.Persistent, "files");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACorruptFileIsReportedOnceAndAHalfWrittenOneIsAbsent()
    {
        var files = new FileStorage(Folder);
        // Storing a text also writes a hash beside it, named with the suffix .__hashv2__. The
        // lines below then spoil one pair after another, and "sound" stays untouched for
        // comparison.
        foreach (var name in new[] { "sound", "corrupt", "cut-off", "empty-hash", "legacy", "empty-legacy" })
            files.WriteAllText(name, "abc");
        // Written around the storage, so the stored hash still belongs to "abc". The length is the
        // same, which leaves only the hash to show the change.
        File.WriteAllText(Path.Combine(Folder, "corrupt"), "abd");
        File.Delete(Path.Combine(Folder, "cut-off.__hashv2__"));
        File.WriteAllText(Path.Combine(Folder, "empty-hash.__hashv2__"), "");
        // Gives the pair the older hash suffix. Reading it must still work and must leave a
        // .__hashv2__ file in place of the old one.
        File.Move(Path.Combine(Folder, "legacy.__hashv2__"), Path.Combine(Folder, "legacy.__hash__"));
        File.Delete(Path.Combine(Folder, "empty-legacy.__hashv2__"));
        File.WriteAllText(Path.Combine(Folder, "empty-legacy.__hash__"), "");

        // The failed read also removes the pair. That is why "corrupt" is missing from the list
        // below and a later read with a fallback gives "none" instead of throwing again.
        Assert.Throws<FileLoadException>(() => files.ReadAllText("corrupt"));

        // A hash that is there but empty makes a whole pair, whose text then fails to match it.
        Assert.Equal(["empty-hash", "empty-legacy", "legacy", "sound"], files.GetFiles());
        Assert.Throws<FileLoadException>(() => files.ReadAllText("empty-hash"));
        // An empty hash is accepted under the old suffix, while the same emptiness under the new
        // suffix has just thrown.
        Assert.Equal(("abc", "abc"), (files.ReadAllText("legacy"), files.ReadAllText("empty-legacy")));
        Assert.Equal("none", files.ReadAllText("corrupt", "none"));
        // Looks at the raw folder, because GetFiles would hide leftovers. The text of "cut-off",
        // which lost its hash, is gone as well, and both old hashes now carry the new suffix.
        Assert.Equal(
            ["empty-legacy", "empty-legacy.__hashv2__", "legacy", "legacy.__hashv2__", "sound", "sound.__hashv2__"],
            Directory.GetFiles(Folder).Select(Path.GetFileName).Order()
        );
        // Pins the exact stored form of the hash. Another algorithm or encoding would make files
        // already on players' disks fail their check.
        Assert.Equal("kAFQmDzST7DWlj99KOF/cg==", File.ReadAllText(Path.Combine(Folder, "sound.__hashv2__")));
    }

    [Fact]
    public void AWriteCancelledWhileUnderWayLeavesNothingAndEndsCancelled()
    {
        using var cancel = new CancellationTokenSource();
        var files = new FileStorage(Folder, new CancelOnWrite(cancel));

        var write = files.WriteAllTextAsync("x", "abc", cancel.Token);

        // Polls instead of awaiting, since awaiting a cancelled task throws. The deadline turns a
        // write that never ends into a failure.
        Assert.True(SpinWait.SpinUntil(() => write.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.True(write.IsCanceled);
        // The text had been written before the cancel came, so an empty folder means that it was
        // taken away again.
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void TheKeyChainKeepsAValueEncryptedUntilItIsRemoved()
    {
        const string key = BwStorageKeysInternal.KEYCHAINACCESS_PUBLISHERID_KEY;
        Assert.Null(KeyChainAccess.GetValueFromKeyChain(key));

        KeyChainAccess.SetValueOnKeyChain(key, "publisher-7", allowBackup: false);

        Assert.Equal("publisher-7", KeyChainAccess.GetValueFromKeyChain(key));
        // The wildcard allows for whatever follows the key in the file name, and Assert.Single
        // below insists on exactly one such file.
        var stored = Directory.GetFiles(Path.Combine(Folders.Persistent, "credentials"), key + "*");
        Assert.DoesNotContain("publisher-7", File.ReadAllText(Assert.Single(stored)));
        KeyChainAccess.RemoveValueFromKeyChain(key);
        Assert.Null(KeyChainAccess.GetValueFromKeyChain(key));
    }

    /// <summary>
    /// In the three middle cases the second start takes the install for a restored one and makes a
    /// new id. It also writes the flag back, so the third start keeps that id.
    /// </summary>
    [Theory]
    [InlineData("untouched", true, true)]
    [InlineData("without the flag", false, true)]
    [InlineData("without its hash", false, true)]
    [InlineData("missing", false, true)]
    // The damaged file is deleted by the check, which fails; only the start after it sees a restore.
    [InlineData("corrupt", true, false)]
    public void AnInstallIsRestoredWhenItsNoBackupStoreLacksTheFlag(
        string state,
        bool secondStartKeepsId,
        bool thirdStartKeepsId
    )
    {
        var first = InstallId();
        var file = Directory
            .GetFiles(Folders.Persistent, "no_backup_store_*.json", SearchOption.AllDirectories)
            .Single();
        // Goes through FileStorage so that the hash fits the new text: the file is sound and
        // merely lacks the flag. The "corrupt" case writes directly and so leaves a hash that does
        // not fit.
        if (state == "without the flag")
            new FileStorage(Path.GetDirectoryName(file)!).WriteAllText(Path.GetFileName(file), """{"entries":[]}""");
        if (state == "corrupt")
            File.WriteAllText(file, "{");
        if (state is "without its hash" or "missing")
            File.Delete(file + ".__hashv2__");
        if (state == "missing")
            File.Delete(file);
        List<LogMessage> logged = [];
        Log.Received += logged.Add;

        var second = InstallId();
        // Stops listening before the third start, so the log check below covers the second start
        // alone. Delegates made from the same method and target compare equal, which is what lets
        // this remove the earlier one.
        Log.Received -= logged.Add;
        var third = InstallId();

        Assert.Equal((secondStartKeepsId, thirdStartKeepsId), (first == second, second == third));
        Assert.Equal(
            state == "corrupt",
            logged.Any(line =>
                line is { Kind: LogKind.Error, Text: { } text }
                && text.Contains("Context: Getting no backup storage handle.", StringComparison.Ordinal)
            )
        );
        // Whatever the damage was, the store ends up holding the flag again after the third start.
        Assert.Equal("""{"entries":[{"key":"BWInstalled","value":"true","type":"bool"}]}""", File.ReadAllText(file));
    }

    [Fact]
    public void AMemoryHandleKeepsFullKeysAndExactTypes()
    {
        var handle = new MemoryStorageHandle(StorageScope.Player, "ns");
        handle.SetString("BWSegments", "s");
        handle.SetBool("flag", true);

        // Keys leaves off the namespace and does not list "flag", although the preferences below
        // hold both entries under their full names.
        Assert.Equal(["BWSegments"], handle.Keys);
        Assert.Equal(["ns.BWSegments", "ns.flag"], handle.Preferences.Keys);
        Assert.Equal(
            ("s", true, 2),
            (handle.GetString("BWSegments"), handle.Preferences.GetBool("ns.flag"), handle.GetInt("none", 2))
        );
        // A missing key gives the caller's default, but a key holding another type throws: the
        // stored bool is not turned into a number.
        Assert.Throws<InvalidCastException>(() => handle.GetInt("flag"));
        Assert.Null(new NullStorageHandle(StorageScope.Player).FileStorage);
    }

    [Fact]
    public void TheNullHandleRefusesToDeleteEvenNothing()
    {
        IStorageHandle handle = new NullStorageHandle(StorageScope.Player);
        // The list is empty, so the refusal cannot depend on there being a key to delete.
        var refusal = Assert.Throws<InvalidOperationException>(() => handle.DeleteKeys([]));
        Assert.Equal("Attempted to write to null storage handle", refusal.Message);
    }

    [Fact]
    public void PlayerStorageFollowsThePlayerAndTakesOverOlderValues()
    {
        var storage = Start();
        storage.GetStorageHandle(StorageScope.App).SetString("BWSegments", "old");
        // No player is known yet, so a write to the player scope is refused rather than landing
        // somewhere shared.
        Assert.Throws<InvalidOperationException>(() => storage.GetStorageHandle(StorageScope.Player).SetInt("key", 1));

        string SegmentsOf(string player)
        {
            _signals.FireEvent(new PlayerIdChangedSignal(AccessTokenChangeSource.DeviceLogin, null, player));
            return storage.GetStorageHandle(StorageScope.Player).GetString("BWSegments");
        }
        // The first player to arrive takes over the app's old value. Player b then finds nothing,
        // and a still has it on returning, so the value was moved and not copied to each player.
        Assert.Equal(["old", "", "old"], [SegmentsOf("a"), SegmentsOf("b"), SegmentsOf("a")]);

        // A scope that is neither the app's nor a player's has nothing to delete.
        storage.DeleteStorageHandle((StorageScope)2, "b");
        // Without an id this deletes the storage of the current player, who is a after the last
        // switch. Only b's handle remains.
        storage.DeleteStorageHandle(StorageScope.Player);
        Assert.Equal(
            "GamesProduction.prod.b",
            Assert.Single(storage.GetAllStorageHandles(StorageScope.Player)).Namespace
        );
        // The old value does not come back for a, because the app scope no longer has it to hand
        // over.
        Assert.Equal("", SegmentsOf("a"));
    }

    [Theory]
    [InlineData("x/../../../../..")]
    [InlineData(@"x\..\..")]
    [InlineData("..")]
    public void APlayerIdCannotSteerItsFolder(string playerId)
    {
        var files = (FileStorage)Start().GetStorageHandle(StorageScope.Player, playerId).FileStorage!;

        // GetFullPath resolves any ".." first, so this proves that the folder sits directly under
        // the base path.
        Assert.Equal(
            PlayerPrefsStorageHandle.FileStorageBasePath,
            Path.GetDirectoryName(Path.GetFullPath(files.FullPath))
        );
        // Checked separately because only Windows treats a backslash as a separator; elsewhere the
        // path check above would let it pass. Windows also drops a trailing dot from a name, hence
        // the next check.
        Assert.DoesNotContain('\\', files.Name);
        Assert.False(files.Name.EndsWith('.'));
    }

    [Fact]
    public void ACredentialIsReadPlainOrProtectedButNotUnderAnotherKey()
    {
        var app = Start().GetStorageHandle(StorageScope.App);
        app.SetString("plain", "secret");
        app.SetProtected("protected", "secret");
        Assert.Equal(("secret", "secret"), (app.GetProtected("plain"), app.GetProtected("protected")));

        // Removes what protected values depend on. The entry itself is still in the preferences,
        // but it now reads as empty instead of throwing.
        Directory.Delete(Path.Combine(Folders.Persistent, "credentials"), recursive: true);

        Assert.Equal("", app.GetProtected("protected"));
    }

    [Fact]
    public void ExternalIdentifiersAreAnnouncedOnChangeAndKept()
    {
        var manager = new ExternalIdentifierManager(Start());
        var changes = 0;
        manager.IdentifiersChanged += _ => changes++;

        manager.AddIdentifier("AdId", "1", isPii: true);
        manager.AddIdentifier("adid", "1", isPii: true);
        manager.AddIdentifier("ADID", "2", isPii: true);

        // Three calls give two changes: "adid" with the value "1" repeats "AdId", since names
        // ignore case, while "2" is a new value.
        Assert.Equal(2, changes);
        Assert.Equal(
            manager.Identifiers["adid"],
            Assert.Single(new ExternalIdentifierManager(Start()).Identifiers).Value
        );
    }

    /// <summary>
    /// A known name is accepted in any case and without complaint. A missing type is only worth an
    /// Info at version 0 but an Error at version 1. "7" is there because .NET enum parsing accepts
    /// numeric text, and it must still end as Unknown.
    /// </summary>
    [Theory]
    [InlineData("basework", 1, InstallIdCreatedType.Basework, null)]
    [InlineData(null, 0, InstallIdCreatedType.Unknown, LogKind.Info)]
    [InlineData(null, 1, InstallIdCreatedType.Unknown, LogKind.Error)]
    [InlineData("7", 1, InstallIdCreatedType.Unknown, LogKind.Error)]
    public void AStoredInstallIdKeepsItsIdAndHasItsOriginRepaired(
        string? storedType,
        int version,
        InstallIdCreatedType expected,
        LogKind? complaint
    )
    {
        var app = Start().GetStorageHandle(StorageScope.App);
        app.SetString("BWInstallId", "stored-id");
        app.SetString("BWInstallTimestamp", "638000000000000000");
        app.SetInt("BWInstallIdCreatedVersion", version);
        if (storedType is not null)
            app.SetString("BWInstallCreatedType", storedType);
        List<LogMessage> logged = [];
        Log.Received += logged.Add;

        var info = new InstallIdManager(app).LoadOrCreateInstallId(null, Time.UtcNow);

        Log.Received -= logged.Add;
        Assert.Equal(("stored-id", expected, false), (info.InstallId, info.CreatedType, info.WasCreatedThisSession));
        // The repaired origin is written back, so a missing type or "7" is now stored as Unknown.
        // Case is ignored because "basework" may stay as it was.
        Assert.Equal(expected.ToString(), app.GetString("BWInstallCreatedType"), ignoreCase: true);
        // With no matching line FirstOrDefault gives a default message whose Text is null; the
        // pattern turns that into null, meaning no complaint.
        Assert.Equal(
            complaint,
            logged.FirstOrDefault(line =>
                line.Text.Contains("InstallIdCreatedType", StringComparison.OrdinalIgnoreCase)
            )
                is { Text: not null } line
                ? line.Kind
                : null
        );
    }

    [Fact]
    public void TypedValuesKeepTheirExactTypeOnDiskAndArePlainOnTheWire()
    {
        // Holds neighbours that plain JSON would blur: 5 and 5L, 1.5f and 1.5, and a date beside a
        // string that looks like one.
        object?[] values =
        [
            5,
            5L,
            1.5f,
            1.5,
            true,
            "2030-01-01T00:00:00Z",
            new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            new[] { 1, 2 },
            new[] { "a" },
            null,
        ];

        var read = JsonConvert
            .DeserializeObject<Typed>(JsonConvert.SerializeObject(new Typed { Values = values }))!
            .Values;

        Assert.Equal(values, read);
        Assert.Equal(values.Select(value => value?.GetType()), read.Select(value => value?.GetType()));
        // The same property, converter included, goes out without type names when it is written as
        // a request body.
        Assert.Equal(
            """{"Values":[5,"a"]}""",
            NetworkHelper.GetRequestBodyJson(new Typed { Values = [5, "a"] }, indented: false)
        );
        // A type name in the data must not be able to create an arbitrary class, so this one is
        // refused while reading.
        Assert.Throws<JsonSerializationException>(() =>
            JsonConvert.DeserializeObject<Typed>("""{"Values":[{"$type":"System.IO.FileInfo","$value":"x"}]}""")
        );
    }

    // A plain value is wrapped with its type; an array or object names its own type, as the serialiser writes it.
    [Theory]
    [InlineData(5, """{"$type":"System.Int32","$value":5}""")]
    [InlineData(new[] { 1, 2 }, """{"$type":"System.Int32[], System.Private.CoreLib","$values":[1,2]}""")]
    public void ATypedValueIsWrittenWithItsTypeName(object value, string expected) =>
        Assert.Equal($$"""{"Values":[{{expected}}]}""", JsonConvert.SerializeObject(new Typed { Values = [value] }));

    /// <summary>
    /// Inner holds exactly its declared type, and its $type is written all the same.
    /// </summary>
    [Fact]
    public void ATypedObjectNamesTheTypesOfItsMembersToo() =>
        Assert.Equal(
            """{"Values":[{"$type":"Corvane.Basework.Tests.StorageTests+Holder, Corvane.Basework.Tests","Inner":{"$type":"Corvane.Basework.Tests.StorageTests+Holder, Corvane.Basework.Tests","Inner":null}}]}""",
            JsonConvert.SerializeObject(new Typed { Values = [new Holder { Inner = new Holder() }] })
        );

    private StorageService Start() => new(_signals, BwAppNetworks.GamesProduction, "prod");

    private string InstallId() =>
        new InstallIdManager(Start().GetStorageHandle(StorageScope.App))
            .LoadOrCreateInstallId(null, Time.UtcNow)
            .InstallId;

    /// <summary>Cancels the write while the file's text is being written.</summary>
    private sealed class CancelOnWrite(CancellationTokenSource cancel) : FileOperations
    {
        /// <summary>
        /// The base call comes first so that the text exists when the token is cancelled; the other
        /// way round there would be nothing to clean up.
        /// </summary>
        public override void WriteAllText(string filePath, string value)
        {
            base.WriteAllText(filePath, value);
            cancel.Cancel();
        }
    }

    private sealed class Holder
    {
        public Holder? Inner { get; init; }
    }

    private sealed class Typed
    {
        /// <summary>
        /// ItemConverterType applies the converter to each element, not to the array as a whole.
        /// </summary>
        [JsonProperty(ItemConverterType = typeof(TypedValuesJsonConverter))]
        public object?[] Values { get; init; } = [];
    }
}
