/*
 * Covers what a player's profile is made of: name, portraits, card backs and the avatars of
 * others. Some tests change the player's controllers, save, load and read again. Others give the
 * asset loaders fake content, which can fail or come back empty and which records the order of its
 * loads. The last drives the timed card-back offer by moving the host's clock.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ProfileTests : AppTest
{
    /// <summary>
    /// Looked up at each use, so after LoadSave it gives the controller the player then holds and
    /// not one kept from before.
    /// </summary>
    private static LxProfileSaveController Profile => Player.PlayerProfile;
    private static LxCardBacksModel CardBacks => App.GlobalLogic.CardBacksModel;

    [Fact]
    public void ANewPlayerGetsANameThatLastsAndCountsAsUnedited()
    {
        var given = Profile.GetProfile();
        // The name made by the first read has to reach the save. A minute then passes before
        // loading, so a name that hung on the time of loading would show up as a change.
        Player.SaveIfDirty();
        Host.Clock.Advance(TimeSpan.FromMinutes(1));
        LoadSave();

        Assert.Equal(given, Profile.GetProfile());
        Assert.Matches(@"^Player-\d{11}$", given.DisplayName);
        // A given name counts as no name of the player's own, so GetDisplayNameOr returns the
        // fallback until an update is flagged as modified.
        Assert.Equal((false, "You"), (Profile.IsModified(), Profile.GetDisplayNameOr("You")));

        Profile.Update("Wren", 4, flagAsModified: true);
        Assert.Equal((true, "Wren"), (Profile.IsModified(), Profile.GetDisplayNameOr("You")));
    }

    [Fact]
    public void PortraitsThatLeftTheCatalogueAreDroppedAndReplaced()
    {
        var (catalogue, portraits) = (App.Configs.GetPortraitsConfig(), Player.PortraitsDataController);
        portraits.AddPortrait("withdrawn");
        // 900 matches no portrait in the catalogue, so the default has to replace it.
        Profile.Update("Wren", 900, flagAsModified: false);

        portraits.RemoveNonExistingPortraits(catalogue);
        portraits.TryGrantDefaultPortraits(catalogue);

        // The first call replaces the unknown portrait and the second finds nothing left to do.
        // The name stays as it was and the avatar becomes 0.
        Assert.Equal(
            [true, false],
            new[] { Profile.TrySetDefaultPortrait(catalogue), Profile.TrySetDefaultPortrait(catalogue) }
        );
        Assert.Equal(new ProfileInfo("Wren", 0), Profile.GetProfile());
        Assert.Equal(36, portraits.GetCollectedPortraits().Count);
        Assert.True(LxConfigContext.Current.OwnsPortrait("portrait_35"));
        Assert.False(LxConfigContext.Current.OwnsPortrait("withdrawn"));
    }

    [Fact]
    public void OwnedPortraitsKeepTheOrderTheyWereStoredIn()
    {
        var portraits = Player.PortraitsDataController;
        // Starts from an empty list, so the portraits granted by default do not mix with the ones
        // added here.
        portraits.ResetData();
        foreach (var id in new[] { "c", "a", "b" })
            portraits.AddPortrait(id);
        // Adding gives c, a, b. Removing c leaves a, b, then d goes to the end, and adding a again
        // neither moves nor repeats it.
        portraits.RemovePortrait("c");
        portraits.AddPortrait("d");
        portraits.AddPortrait("a");
        Player.SaveIfDirty();
        LoadSave();

        Assert.Equal(["a", "b", "d"], Player.PortraitsDataController.GetCollectedPortraits().Select(id => id.Id));
    }

    [Fact]
    public void PortraitsLoadBeforeTheFallback_WhichLoadsBeforeTheBots()
    {
        Host.Step();
        var content = new FakeContent(FakeContent.Ramp("unused", 1));
        // The lookup maps each sprite to its atlas. Every sprite here has an atlas of its own, so
        // the order of atlas loads shows the order in which the sprites were asked for.
        content.Texts[LxPortraitsAssets.LookupKey] =
            "{ SpriteLookup: { p: 'faces', unknown: 'fallback', bot: 'bots' } }";
        foreach (var (atlas, sprite) in new[] { ("faces", "p"), ("fallback", "unknown"), ("bots", "bot") })
            content.Texts[atlas] = $"<svg><svg id='{sprite}' viewBox='0 0 3 4'/></svg>";
        content.Empty.Add(LxPortraitsAssets.LookupKey);
        var assets = new LxPortraitsAssets(new VtLogger("test"), content);
        // The entry with a null icon must be passed over: the second load is to succeed without
        // adding an error.
        var catalogue = new LxPortraitsConfig
        {
            UnknownPortraitIconId = "unknown",
            Portraits =
            {
                ["a"] = new() { Icon = "p" },
                ["unnamed"] = new() { Icon = null! },
            },
        };
        var bots = new LxBotConfig { VeryHardBots = [new() { AvatarId = "bot" }] };

        // A lookup that came back empty is asked for again by the next load.
        Await(assets.LoadPortraits(catalogue, bots));
        Assert.Contains("Portraits atlas lookup not loaded", Assert.Single(Errors));
        content.Empty.Clear();
        // Forgets the first, failed attempt, so the order compared below is that of the second
        // load alone.
        content.Loaded.Clear();
        Await(assets.LoadPortraits(catalogue, bots));

        Assert.Equal([LxPortraitsAssets.LookupKey, "faces", "fallback", "bots"], content.Loaded);
        Assert.Single(Errors);
        Assert.NotNull(assets.GetPreloadedSprite("bot"));
    }

    [Fact]
    public void ABotsPictureLeavesThePrestigeFrameAsItWas_WhereAPortraitSetsIt()
    {
        Host.Step();
        var content = new FakeContent(FakeContent.Ramp("unused", 1));
        // One atlas serves all three sprites, since this test is about the icon and not about
        // loading.
        content.Texts[LxPortraitsAssets.LookupKey] = "{ SpriteLookup: { p: 'faces', unknown: 'faces', bot: 'faces' } }";
        content.Texts["faces"] =
            "<svg><svg id='p' viewBox='0 0 3 4'/><svg id='unknown' viewBox='0 0 3 4'/><svg id='bot' viewBox='0 0 3 4'/></svg>";
        var catalogue = App.Configs.GetPortraitsConfig();
        catalogue.UnknownPortraitIconId = "unknown";
        catalogue.Portraits["crown"] = new() { Icon = "p", IsPrestige = true };
        catalogue.Portraits["plain"] = new() { Icon = "p" };
        var bots = new LxBotConfig { VeryHardBots = [new() { AvatarId = "bot" }] };
        App.AddressablesManager = new LxAddressableManager(App, content);
        App.AddressablesManager.InitPortraitAssets();
        Await(App.AddressablesManager.PortraitsAssets.LoadPortraits(catalogue, bots));
        // The same icon is used throughout, because the point is what an earlier Initialize leaves
        // behind for the next one.
        var icon = new LxAvatarIcon();

        icon.Initialize(new PortraitId("crown"));
        Assert.True(icon.PrestigeBorder.ActiveSelf);
        icon.Initialize(new LxBotInfo { AvatarId = "bot" });
        Assert.Equal(("Portrait_bot", true), (icon.Icon.Node.Name, icon.PrestigeBorder.ActiveSelf));
        // A bot without a picture of its own shows the unknown portrait, still framed as before.
        icon.Initialize(new LxBotInfo { AvatarId = "gone" });
        Assert.Equal(("Portrait_unknown", true), (icon.Icon.Node.Name, icon.PrestigeBorder.ActiveSelf));

        // The other way round: after a plain portrait the frame is off, and a bot must not turn it
        // on.
        icon.Initialize(new PortraitId("plain"));
        icon.Initialize(new LxBotInfo { AvatarId = "bot" });
        Assert.False(icon.PrestigeBorder.ActiveSelf);
        // Unlike an unknown bot, an unknown portrait id decides the frame itself and leaves it
        // off.
        icon.Initialize(new PortraitId("missing"));
        Assert.Equal(("Portrait_unknown", false), (icon.Icon.Node.Name, icon.PrestigeBorder.ActiveSelf));
    }

    /// <summary>
    /// A plain number may have a sign and blanks around it, and an object gives its AvatarId.
    /// Whatever cannot be read gives 0 and does not throw: null, a list, a web address, or
    /// 99999999999, which is beyond the int limit of 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("+3", 3)]
    [InlineData(" -2 ", -2)]
    [InlineData("99999999999", 0)]
    [InlineData("{\"AvatarId\":5}", 5)]
    [InlineData("{\"AvatarId\":99999999999}", 0)]
    [InlineData("null", 0)]
    [InlineData("[1]", 0)]
    [InlineData("https://example.com/me.png", 0)]
    [InlineData(null, 0)]
    public void AnyAvatarFieldOfAnotherPlayerCanBeRead(string? field, int avatarId) =>
        Assert.Equal(avatarId, LxNakamaProfileAvatar.Decode(field).AvatarId);

    [Fact]
    public void ABareAvatarNumberIsReadWithoutTheSerializer()
    {
        // The first call pays the one-time costs, such as compiling the method, so that only the
        // second is measured.
        LxNakamaProfileAvatar.Decode("7");
        var before = GC.GetAllocatedBytesForCurrentThread();
        LxNakamaProfileAvatar.Decode("7");
        // Under 100 bytes leaves room for the small result but not for the work of a JSON parser.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 100);
    }

    [Fact]
    public void AnAtlasLoadsOnce_AndOneThatFailedIsTriedAgain()
    {
        Host.Step();
        var content = new FakeContent(FakeContent.Ramp("unused", 1));
        content.Texts[LxCardBacksAssets.LookupKey] = "{ SpriteLookup: { a: 'sheet', b: 'sheet' } }";
        content.Texts["sheet"] = "<svg><svg id='a' viewBox='0 0 3 4'/><svg id='b' x='3' viewBox='0 0 5 6'/></svg>";
        // Only the first request for the sheet fails. Sprite a makes that request and gets
        // nothing, then b asks again within the same load and succeeds. c is missing from the
        // lookup and gives the second error.
        content.FailsOnce.Add("sheet");
        var assets = new LxCardBacksAssets(new VtLogger("test"), content);
        var catalogue = new LxCardBacksConfig
        {
            CardBacks = "abc".ToDictionary(id => $"{id}", id => new LxCardBackConfig { Icon = $"{id}" }),
        };

        Await(assets.LoadCardBacks(catalogue));
        Assert.Null(assets.GetPreloadedSprite("a"));
        Assert.Equal(5, assets.GetPreloadedSprite("b")?.Size.X);
        Assert.Collection(
            Errors,
            error => Assert.Contains("'sheet' not loaded", error),
            error => Assert.Contains("'c' has no atlas key", error)
        );

        content.Loaded.Clear();
        // By now the sheet is held from b's request, so a is found in it, 3 wide, without another
        // load.
        Await(assets.LoadCardBacks(catalogue));
        Assert.Equal(3, assets.GetPreloadedSprite("a")?.Size.X);
        Assert.Empty(content.Loaded);
    }

    [Fact]
    public void ATimedCardBackIsTheFirstOfferOfTheDay_UntilItRunsOut()
    {
        // Offers are compared with the player's local day, so the dates are built from the same
        // clock that the model reads.
        var today = CardBacks.GetCurrentLocalTime().Date;
        App.Configs.GetCardBacksConfig().CardBacksOfferData =
        [
            new()
            {
                // Starts one second after it ends, so it is never on offer although it is first in
                // the list. Holly starts and ends at the same midnight and still counts for the
                // whole day. Snowman also covers today but comes later in the list, so Holly is
                // offered first.
                CardBackType = LxCardBackType.Tree,
                StartDate = today.AddSeconds(1),
                EndDate = today,
            },
            new()
            {
                CardBackType = LxCardBackType.Holly,
                StartDate = today,
                EndDate = today,
            },
            new()
            {
                CardBackType = LxCardBackType.Snowman,
                StartDate = today,
                EndDate = today.AddDays(9),
            },
        ];
        Assert.Equal(LxCardBackType.Default, InNextLevel());

        CardBacks.OnActivateCurrentCardBack();
        Assert.Equal(LxCardBackType.Holly, InNextLevel());
        // Taking the back off returns the next level to the default without ending the time that
        // was unlocked, since a second toggle puts it on again.
        CardBacks.ToggleCardBackEquippedStatus();
        Assert.Equal(LxCardBackType.Default, InNextLevel());

        CardBacks.ToggleCardBackEquippedStatus();
        // Moves exactly to the end of the unlocked time, which must already count as run out. The
        // offer is then Snowman, and the expiry goes back to the Unix epoch, meaning none is set.
        Host.Clock.Advance(TimeSpan.FromHours(CardBacks.UnlockDurationHours));
        Assert.Equal(
            (LxCardBackType.Snowman, LxCardBackType.Default),
            (CardBacks.GetCurrentOfferedCardType(), InNextLevel())
        );
        Assert.Equal(DateTime.UnixEpoch, Player.CardBackController.ExpireTime);

        static LxCardBackType InNextLevel()
        {
            // The cached back is what a level uses, and it has to be brought up to date before it
            // is read.
            CardBacks.SetCachedCardBackToCurrent();
            return CardBacks.CachedCardBack;
        }
    }
}
