using System.Globalization;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>The numbers that the screen shows, beside what the save holds.</summary>
internal static class Counters
{
    private static LxInventorySaveController Inventory => LxApp.Instance.PlayerData.Inventory;

    /// <summary>
    /// Each currency that is below its least or above its most, and, once the flights have landed, each shown counter that
    /// disagrees with the save. A reward that a dialog is still holding back may be missing from what a counter shows; with
    /// <paramref name="landed"/> nothing may be held back any more.
    /// </summary>
    public static List<string> Faults(bool landed)
    {
        if (GameFacts.Level is null)
            return [];
        List<string> faults =
        [
            .. from id in CurrencyId.All
            let balance = Inventory.GetCurrencyController(id)
            where balance.Current < id.Min || balance.Current > id.Max || balance.VisualAmount < id.Min
            select $"{id} is {balance.Current}, of which {balance.VisuallyPending} unshown",
        ];
        if (landed)
        {
            faults.AddRange(
                from id in CurrencyId.All
                let pending = Inventory.GetCurrencyController(id).VisuallyPending
                where pending != 0
                select $"{pending} {id} never arrived on screen"
            );
        }
        var sight = Sight.Look();
        List<Target> texts = [.. sight.Texts];
        // A counter behind a dialog may wait for the dialog to close before it catches up.
        foreach (var target in texts.Where(target => !target.IsCovered))
        {
            if (Expected(target.Node, target.Text) is ({ } name, var expected) && !Agrees(target.Text, expected))
                faults.Add($"{name} ({target.Node.Path}) shows '{target.Text}', the save has {expected}");
        }
        faults.AddRange(
            from bar in Stage.Root.Subtree(includeInactive: false).Select(node => node.Get<LxPuzzleBottomHUDPanel>())
            where bar is not null
            from booster in Boosters(bar)
            let button = booster.Panel.UseButton.Node
            where sight.Shows(button) && !sight.Target(button).IsCovered
            where !texts.Any(text => text.Node.IsWithin(booster.Panel.Node))
            let tokens = Inventory.GetCurrencyController(booster.Id).Current
            where tokens > 0
            select $"the {booster.Id} badge is missing, the save has {tokens}"
        );
        return faults;
    }

    /// <summary>What the save says the label should read, for the labels that are counters.</summary>
    private static (string? Name, int Value) Expected(Node label, string text)
    {
        for (var node = label.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<LxCoinsWidget>() is { } coins)
                return coins.Amount.Node == label ? ("the coins counter", Inventory.Coins.VisualAmount) : default;
            if (node.Get<LxHeartsWidget>() is { } hearts)
                return hearts.Amount.Node == label ? ("the hearts counter", Inventory.Hearts.VisualAmount) : default;
            if (node.Get<LxBoosterButtonPanel>() is { } booster)
                return Booster(booster) is { } id
                    ? ($"the {id} badge", Inventory.GetCurrencyController(id).Current)
                    : default;
            if (node.Get<LxHomePiggyBankWidget>() is { } piggy)
                return piggy.Caption.Node == label
                    ? ("the piggy bank", Inventory.PiggyBankCoins.VisualAmount)
                    : default;
            if (node.Get<LxHomeRewardChestProgressPanel>() is not null)
                return text.Contains('/') ? ("the star chest", Inventory.Stars.VisualAmount) : default;
            if (node.Get<LxHomeView>() is { } home)
            {
                var save = LxApp.Instance.PlayerData;
                return label == home.PlayNextPuzzleText.Node ? ("the Play button", save.MainPath.UnlockedLevelIndex + 1)
                    : label == home.PlayNextMasteryPuzzleText.Node
                        ? ("the mastery Play button", save.MasteryLevels.CurrentContestNumCompletedLevels + 1)
                    : default;
            }
        }
        return default;
    }

    private static CurrencyId? Booster(LxBoosterButtonPanel booster)
    {
        for (var node = booster.Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<LxPuzzleBottomHUDPanel>() is { } bar)
                return Boosters(bar).FirstOrDefault(each => each.Panel == booster).Id;
        }
        return null;
    }

    private static (LxBoosterButtonPanel Panel, CurrencyId Id)[] Boosters(LxPuzzleBottomHUDPanel bar) =>
        [
            (bar.WildBoosterButton, CurrencyId.FreeWildCardTokens),
            (bar.RemoveCardBoosterButton, CurrencyId.FreeRemoveCardTokens),
            (bar.RandomizerBoosterButton, CurrencyId.FreeRandomizerTokens),
            (bar.ShowBestWordButton, CurrencyId.FreeShowBestWordTokens),
        ];

    /// <summary>Whether a text such as "Level 1,204", "3/5" or "12" shows the number first in it.</summary>
    private static bool Agrees(string text, int expected)
    {
        var digits = new string([
            .. text.SkipWhile(letter => !char.IsDigit(letter))
                .TakeWhile(letter => char.IsDigit(letter) || letter == ','),
        ]);
        return int.TryParse(digits, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var shown)
            && shown == expected;
    }
}
