/*
 * Gives names to drawings, so that callers need no path strings. A property holds no sprite but
 * calls Sprite.Load with its path on every read, so whether two reads share one object is up to
 * that method. The first part of a path is its group: icons, chests, leagues, pictures, cards, owl
 * or backdrops. Of leads from a kind of reward to one of the icons, for callers that know only
 * what is being granted.
 */
namespace LexmoorSolitaire;

/// <summary>The coloured drawings that every feature shares.</summary>
public static class Art
{
    /// <summary>
    /// The compiler does not check these paths, so a drawing that is renamed must be renamed here
    /// as well. The icons are sorted by path, with a longer hyphenated name ahead of its bare one,
    /// as book-closed before book.
    /// </summary>
    public static Sprite Add => Sprite.Load("icons/add");
    public static Sprite ArrowDown => Sprite.Load("icons/arrow-down");
    public static Sprite ArrowUp => Sprite.Load("icons/arrow-up");
    /// <summary>
    /// Glyph.Bell is another sprite, loaded from glyphs/bell, so the class in front of the name
    /// matters. Chat, Check, Clock and Lock are among the other names found in both classes.
    /// </summary>
    public static Sprite Bell => Sprite.Load("icons/bell");
    public static Sprite Bolt => Sprite.Load("icons/bolt");
    public static Sprite BookClosed => Sprite.Load("icons/book-closed");
    public static Sprite Book => Sprite.Load("icons/book");
    /// <summary>
    /// Serves twice: on a target in LxDooberTargetsHUD and, through Of, for a ShowBestWord reward.
    /// A new path changes both places, and the same holds for the randomizer, remove and wild
    /// drawings.
    /// </summary>
    public static Sprite BoosterBestWord => Sprite.Load("icons/booster-best-word");
    public static Sprite BoosterRandomizer => Sprite.Load("icons/booster-randomizer");
    public static Sprite BoosterRemove => Sprite.Load("icons/booster-remove");
    /// <summary>
    /// Not to be mixed up with BoosterRandomizer: Of returns this one for Shuffle and that one for
    /// Randomizer, and of the two only the randomizer has a target in LxDooberTargetsHUD.
    /// </summary>
    public static Sprite BoosterShuffle => Sprite.Load("icons/booster-shuffle");
    public static Sprite BoosterWild => Sprite.Load("icons/booster-wild");
    public static Sprite Brilliance => Sprite.Load("icons/brilliance");
    public static Sprite Calendar => Sprite.Load("icons/calendar");
    /// <summary>
    /// Of returns this icon for a Cardback reward, whichever back is granted. DefaultCardBack and
    /// MasteryCardBack load from the cards folder instead.
    /// </summary>
    public static Sprite CardBack => Sprite.Load("icons/card-back");
    public static Sprite CardSaver => Sprite.Load("icons/card-saver");
    public static Sprite Card => Sprite.Load("icons/card");
    public static Sprite Cards => Sprite.Load("icons/cards");
    public static Sprite Chat => Sprite.Load("icons/chat");
    public static Sprite Check => Sprite.Load("icons/check");
    public static Sprite Chest => Sprite.Load("icons/chest");
    public static Sprite Clock => Sprite.Load("icons/clock");
    public static Sprite Cloud => Sprite.Load("icons/cloud");
    public static Sprite CoinBag => Sprite.Load("icons/coin-bag");
    public static Sprite CoinPile => Sprite.Load("icons/coin-pile");
    /// <summary>
    /// The coins counter shows this single coin, while Of returns Coins, a separate drawing, for a
    /// reward of coins.
    /// </summary>
    public static Sprite Coin => Sprite.Load("icons/coin");
    public static Sprite Coins => Sprite.Load("icons/coins");
    public static Sprite Cross => Sprite.Load("icons/cross");
    public static Sprite CrownSilver => Sprite.Load("icons/crown-silver");
    public static Sprite Crown => Sprite.Load("icons/crown");
    public static Sprite DailyWord => Sprite.Load("icons/daily-word");
    public static Sprite Device => Sprite.Load("icons/device");
    public static Sprite Dictionary => Sprite.Load("icons/dictionary");
    public static Sprite Diploma => Sprite.Load("icons/diploma");
    public static Sprite Download => Sprite.Load("icons/download");
    public static Sprite Flag => Sprite.Load("icons/flag");
    public static Sprite Flame => Sprite.Load("icons/flame");
    public static Sprite Friends => Sprite.Load("icons/friends");
    public static Sprite Gem => Sprite.Load("icons/gem");
    public static Sprite GiftBlue => Sprite.Load("icons/gift-blue");
    public static Sprite GiftPlum => Sprite.Load("icons/gift-plum");
    public static Sprite Gift => Sprite.Load("icons/gift");
    public static Sprite GoldCard => Sprite.Load("icons/gold-card");
    public static Sprite Hand => Sprite.Load("icons/hand");
    public static Sprite HeartBroken => Sprite.Load("icons/heart-broken");
    public static Sprite HeartEmpty => Sprite.Load("icons/heart-empty");
    public static Sprite HeartInfinite => Sprite.Load("icons/heart-infinite");
    /// <summary>
    /// Shown by the hearts counter and returned by Of for Lives, so a new path changes both
    /// together.
    /// </summary>
    public static Sprite Heart => Sprite.Load("icons/heart");
    public static Sprite Help => Sprite.Load("icons/help");
    public static Sprite Home => Sprite.Load("icons/home");
    public static Sprite Hourglass => Sprite.Load("icons/hourglass");
    public static Sprite Info => Sprite.Load("icons/info");
    public static Sprite Key => Sprite.Load("icons/key");
    public static Sprite Letters => Sprite.Load("icons/letters");
    public static Sprite Library => Sprite.Load("icons/library");
    public static Sprite Lock => Sprite.Load("icons/lock");
    public static Sprite Mail => Sprite.Load("icons/mail");
    public static Sprite MapPin => Sprite.Load("icons/map-pin");
    public static Sprite Mastery => Sprite.Load("icons/mastery");
    public static Sprite MedalBronze => Sprite.Load("icons/medal-bronze");
    public static Sprite MedalGold => Sprite.Load("icons/medal-gold");
    public static Sprite MedalSilver => Sprite.Load("icons/medal-silver");
    public static Sprite News => Sprite.Load("icons/news");
    public static Sprite NoAds => Sprite.Load("icons/no-ads");
    public static Sprite NoWifi => Sprite.Load("icons/no-wifi");
    public static Sprite Owl => Sprite.Load("icons/owl");
    public static Sprite PiggyBank => Sprite.Load("icons/piggy-bank");
    public static Sprite Pointer => Sprite.Load("icons/pointer");
    public static Sprite Portrait => Sprite.Load("icons/portrait");
    public static Sprite Poster => Sprite.Load("icons/poster");
    public static Sprite Profile => Sprite.Load("icons/profile");
    public static Sprite PuzzlePiece => Sprite.Load("icons/puzzle-piece");
    public static Sprite Quill => Sprite.Load("icons/quill");
    public static Sprite Robot => Sprite.Load("icons/robot");
    public static Sprite Scroll => Sprite.Load("icons/scroll");
    public static Sprite Search => Sprite.Load("icons/search");
    public static Sprite Shop => Sprite.Load("icons/shop");
    public static Sprite Sparkles => Sprite.Load("icons/sparkles");
    public static Sprite StarEmpty => Sprite.Load("icons/star-empty");
    /// <summary>
    /// Of returns this one for Stars, however many are granted; StarsPicture is a separate drawing.
    /// </summary>
    public static Sprite Star => Sprite.Load("icons/star");
    public static Sprite Target => Sprite.Load("icons/target");
    public static Sprite Tasks => Sprite.Load("icons/tasks");
    /// <summary>
    /// Shown on a target in LxDooberTargetsHUD, but no kind of reward in Of leads to it.
    /// </summary>
    public static Sprite TeamPoints => Sprite.Load("icons/team-points");
    public static Sprite Teams => Sprite.Load("icons/teams");
    public static Sprite Ticket => Sprite.Load("icons/ticket");
    public static Sprite Token => Sprite.Load("icons/token");
    public static Sprite Trophy => Sprite.Load("icons/trophy");
    public static Sprite Unlock => Sprite.Load("icons/unlock");
    public static Sprite Video => Sprite.Load("icons/video");
    public static Sprite Warning => Sprite.Load("icons/warning");
    public static Sprite WheelSuper => Sprite.Load("icons/wheel-super");
    public static Sprite Wheel => Sprite.Load("icons/wheel");

    /// <summary>
    /// The four chests come in pairs with a common stem, so default-closed belongs to default-open.
    /// A new chest needs both halves to fit the pattern.
    /// </summary>
    public static Sprite ChestDefaultClosed => Sprite.Load("chests/default-closed");
    public static Sprite ChestDefaultOpen => Sprite.Load("chests/default-open");
    public static Sprite ChestLargeClosed => Sprite.Load("chests/large-closed");
    public static Sprite ChestLargeOpen => Sprite.Load("chests/large-open");
    public static Sprite ChestMediumClosed => Sprite.Load("chests/medium-closed");
    public static Sprite ChestMediumOpen => Sprite.Load("chests/medium-open");
    public static Sprite ChestSmallClosed => Sprite.Load("chests/small-closed");
    public static Sprite ChestSmallOpen => Sprite.Load("chests/small-open");

    public static Sprite LeagueWood => Sprite.Load("leagues/wood");

    /// <summary>
    /// The ending Picture keeps these names apart from the icons and is left out of the path:
    /// CoinsPicture loads pictures/coins, while Coins loads icons/coins.
    /// </summary>
    public static Sprite CoinsPicture => Sprite.Load("pictures/coins");
    public static Sprite LevelLockedPicture => Sprite.Load("pictures/level-locked");
    public static Sprite LivesPicture => Sprite.Load("pictures/lives");
    public static Sprite NoCoinsPicture => Sprite.Load("pictures/no-coins");
    public static Sprite OfflinePicture => Sprite.Load("pictures/offline");
    public static Sprite SpinNotReadyPicture => Sprite.Load("pictures/spin-not-ready");
    public static Sprite StarsPicture => Sprite.Load("pictures/stars");
    public static Sprite WildInPlayPicture => Sprite.Load("pictures/wild-in-play");

    /// <summary>
    /// In this group the names and the paths part ways: DefaultCardBack is cards/back, whereas
    /// CardBack is icons/card-back. Check the path before swapping one for the other.
    /// </summary>
    public static Sprite CardFace => Sprite.Load("cards/face");
    public static Sprite CardFaceGold => Sprite.Load("cards/face-gold");
    public static Sprite CardFaceWild => Sprite.Load("cards/face-wild");
    public static Sprite DefaultCardBack => Sprite.Load("cards/back");
    public static Sprite MasteryCardBack => Sprite.Load("cards/back-mastery");
    public static Sprite CardSlot => Sprite.Load("cards/slot");
    public static Sprite CardShadow => Sprite.Load("cards/shadow");
    public static Sprite CardGlow => Sprite.Load("cards/glow");
    /// <summary>
    /// The wording differs between name and path, so a search for the drawing has to look for
    /// owl/asleep.
    /// </summary>
    public static Sprite SleepingOwl => Sprite.Load("owl/asleep");
    public static Sprite DefaultBackdrop => Sprite.Load("backdrops/lexmoor");

    /// <summary>
    /// Chooses by kind alone, so a reward of 1 coin and one of 500 get the same drawing. A kind
    /// without an arm throws, with the value in the exception, rather than showing a wrong picture.
    /// A new CurrencyRewardType that is to be drawn therefore needs an arm here.
    /// </summary>
    public static Sprite Of(CurrencyRewardType reward) =>
        reward switch
        {
            CurrencyRewardType.Coins => Coins,
            CurrencyRewardType.Lives => Heart,
            CurrencyRewardType.WildCard => BoosterWild,
            CurrencyRewardType.RemoveCard => BoosterRemove,
            CurrencyRewardType.Shuffle => BoosterShuffle,
            CurrencyRewardType.Randomizer => BoosterRandomizer,
            CurrencyRewardType.ShowBestWord => BoosterBestWord,
            CurrencyRewardType.Stars => Star,
            CurrencyRewardType.Cardback => CardBack,
            CurrencyRewardType.Portrait => Portrait,
            _ => throw new ArgumentOutOfRangeException(nameof(reward), reward, null),
        };
}
