/*
 * Opens boxes on a real collection model and tallies the pieces each item receives. The one-box
 * simulations reset the model before every box with luck off, while the integration fills the
 * collection once per run with luck on, opening duplicates boxes and taking the set prize as they
 * come. Both feed a Report through Add, which must be followed by ComputePercentages once all
 * boxes are in. Integration runs are then merged by Absorb, which averages the finished
 * percentages. The model's progress is overwritten throughout.
 */
namespace LexmoorSolitaire;

/// <summary>How often each item comes out of a collection's boxes, alone or along a whole run of events.</summary>
public static class LxCollectionSimulatorItemsOdds
{
    public static Report SimulatePureRegularGiftBox(ILxCollectionModel collectionModel, int iterations) =>
        SimulateOneBox("Regular Gift Box", collectionModel, iterations, collectionModel.ClearProgress);

    public static Report SimulatePurePrestigeGiftBox(ILxCollectionModel collectionModel, int iterations) =>
        SimulateOneBox(
            "Prestige Gift Box",
            collectionModel,
            iterations,
            () => LxCollectionSimulatorHelper.SimulateFreshPrestigeModeState(collectionModel)
        );

    /// <summary>Runs whole fillings of the collection; the first run's report takes in each later one in turn.</summary>
    public static Report SimulateIntegration(
        ILxCollectionModel collectionModel,
        int eventCounter,
        int giftBoxesCount,
        int iterations
    )
    {
        // At least one run takes place, so zero or negative iterations still give a report, and it
        // states 1.
        var runs = Math.Max(1, iterations);
        var report = IntegrationRun(collectionModel, eventCounter, giftBoxesCount);
        for (var run = 1; run < runs; run++)
            report.Absorb(IntegrationRun(collectionModel, eventCounter, giftBoxesCount));
        // Set last, because neither IntegrationRun nor Absorb touches the iteration count.
        report.Iterations = runs;
        return report;
    }

    private static Report SimulateOneBox(string name, ILxCollectionModel model, int iterations, Action reset) =>
        LxCollectionSimulatorHelper.WithLuck(
            model,
            LuckSystemEnableStatus.Disabled,
            () =>
            {
                var report = Report.For(name, model);
                report.Iterations = iterations;
                for (var i = 0; i < iterations; i++)
                {
                    // Every box starts from the same state, so the counts show the odds of one box
                    // and not of a growing collection. What the reset itself gives to items is not
                    // counted, since only box rewards reach the report.
                    reset();
                    model.AddAvailableGiftBoxes(1);
                    // Counts boxes tried: one that could not be opened adds no pieces but is still
                    // included here.
                    report.GiftBoxesCount++;
                    report.Add(model.OpenGiftBox()?.Rewards ?? []);
                }
                report.ComputePercentages();
                return report;
            }
        );

    private static Report IntegrationRun(ILxCollectionModel model, int eventCounter, int giftBoxesCount) =>
        LxCollectionSimulatorHelper.WithLuck(
            model,
            LuckSystemEnableStatus.Enabled,
            () =>
            {
                var report = Report.For("Integration", model);
                (report.EventsCounter, report.GiftBoxesCount) = (eventCounter, giftBoxesCount);
                // Progress is cleared once per run and not per box, since here each box must build
                // on those before it. The event counter is raised before the first box is opened.
                model.ClearProgress();
                for (var i = 0; i < eventCounter; i++)
                    model.IncreaseCollectionEventCounter();
                model.AddAvailableGiftBoxes(giftBoxesCount);
                for (var box = 0; box < giftBoxesCount; box++)
                {
                    // The tier is read before the box is opened, so it is the one in force for
                    // that box. Boxes opened in prestige mode are left out of the tier counts.
                    if (!model.IsPrestigeMode())
                        report.CountTier(model.GetLuckSystemReport().CurrentTier);
                    report.Add(model.OpenGiftBox()?.Rewards ?? []);
                    // Duplicates boxes are emptied before the next gift box and before the set
                    // prize, the same order in which the reward animation plays them.
                    while (model.GetDuplicatesBoxesAvailable() > 0)
                    {
                        report.DupesOpened++;
                        report.Add(model.OpenDuplicatesBox()?.Rewards ?? []);
                    }
                    if (model.IsSetCompleteItemAvailable())
                    {
                        model.CollectSetCompleteItem();
                        // The prize comes from no box, so a reward of one piece is made up for it.
                        // Marking it as just finished gives it a place in the finish order after
                        // the items that completed the set.
                        report.Add([new(model.SetCompleteCollectionItem!, 1, false, JustFinished: true)]);
                    }
                }
                report.ComputePercentages();
                return report;
            }
        );

    /// <summary>The pieces each item received, its share and the order in which it was finished.</summary>
    public sealed class ItemData
    {
        public required ICollectionItemModel Item { get; init; }
        /// <summary>
        /// A float although pieces are whole, because merging runs leaves means such as 2.5.
        /// </summary>
        public float Count { get; set; }
        public float PercentAmongAll { get; set; }
        public float PercentAmongGroup { get; set; }
        /// <summary>
        /// Counts from 1 within a run and is null for an item that was never finished.
        /// </summary>
        public float? FinishOrder { get; set; }
    }

    /// <summary>How many boxes were opened while the luck system stood at one tier.</summary>
    public sealed class LuckSystemData
    {
        public required string TierName { get; init; }
        public float Count { get; set; }
        public float PercentAmongAll { get; set; }
    }

    /// <summary>The odds of one simulation, or of several runs of it taken in one after another.</summary>
    public sealed class Report : LxCollectionSimulatorReport
    {
        /// <summary>
        /// The number the next finished item will get; it belongs to this report alone and Absorb
        /// does not merge it.
        /// </summary>
        private int _finishOrder = 1;

        public required string ReportName { get; init; }
        public required ILxCollectionModel Model { get; init; }
        public Dictionary<ICollectionItemModel, ItemData> Items { get; } = [];
        public Dictionary<string, LuckSystemData> LuckSystemTiers { get; } = [];
        public int GiftBoxesCount { get; set; }
        public int EventsCounter { get; set; }
        public float DupesOpened { get; set; }

        public static Report For(string name, ILxCollectionModel model)
        {
            var report = new Report { ReportName = name, Model = model };
            // Every item is entered up front, so those that never drop still appear, with a count
            // of 0.
            foreach (var item in model.CollectionItems.Values)
                report.Items[item] = new() { Item = item };
            return report;
        }

        /// <summary>Takes in another run: a figure that both reports have becomes the mean of the two, and one that only
        /// the other has is taken as it is.</summary>
        /// <remarks>Each run absorbed halves the weight of those before it, so the latest run counts for half.</remarks>
        public void Absorb(Report other)
        {
            foreach (var (item, theirs) in other.Items)
            {
                if (!Items.TryGetValue(item, out var mine))
                {
                    // The entry is shared with the other report, not copied, so a later Absorb
                    // also changes it there. SimulateIntegration drops each absorbed report at
                    // once.
                    Items[item] = theirs;
                    continue;
                }
                mine.Count = (mine.Count + theirs.Count) / 2;
                mine.PercentAmongAll = (mine.PercentAmongAll + theirs.PercentAmongAll) / 2;
                mine.PercentAmongGroup = (mine.PercentAmongGroup + theirs.PercentAmongGroup) / 2;
                // Orders 3 and 6 give 4.5. If just one run finished the item, its order is kept
                // whole, so an item rarely finished shows the order from the runs that did finish
                // it.
                mine.FinishOrder =
                    mine.FinishOrder is { } a && theirs.FinishOrder is { } b
                        ? (a + b) / 2
                        : mine.FinishOrder ?? theirs.FinishOrder;
            }
            // A tier missing from one of the reports is not averaged with zero: 10 boxes in one
            // run and none in the other stay 10.
            foreach (var (tier, theirs) in other.LuckSystemTiers)
            {
                if (!LuckSystemTiers.TryGetValue(tier, out var mine))
                {
                    LuckSystemTiers[tier] = theirs;
                    continue;
                }
                mine.Count = (mine.Count + theirs.Count) / 2;
                mine.PercentAmongAll = (mine.PercentAmongAll + theirs.PercentAmongAll) / 2;
            }
            DupesOpened = (DupesOpened + other.DupesOpened) / 2;
        }

        /// <summary>
        /// Adds raw counts only; the percentages stay out of date until ComputePercentages runs.
        /// </summary>
        public void Add(IEnumerable<LxCollectionOpenBoxRewardResult> rewards)
        {
            foreach (var reward in rewards)
            {
                // An item not entered by For gets its entry on its first reward.
                var data = Items.TryGetValue(reward.Item, out var known)
                    ? known
                    : Items[reward.Item] = new() { Item = reward.Item };
                data.Count += reward.Count;
                // The counter runs on through the whole report, so an item finished again takes
                // the later number.
                if (reward.JustFinished)
                    data.FinishOrder = _finishOrder++;
            }
        }

        public void CountTier(string tier)
        {
            if (!LuckSystemTiers.TryGetValue(tier, out var data))
                LuckSystemTiers[tier] = data = new() { TierName = tier };
            data.Count++;
        }

        /// <summary>
        /// With regular items at 6 and 2 pieces and a prestige item at 2, the total is 10: the
        /// first item has 0.6 of all and 0.75 of its group. Calling it again recomputes everything
        /// from the counts, which after Absorb would replace the averaged percentages.
        /// </summary>
        public void ComputePercentages()
        {
            var totals = Items
                .Values.GroupBy(data => Group(data.Item))
                .ToDictionary(group => group.Key, group => group.Sum(data => data.Count));
            var all = totals.Where(entry => entry.Key != "").Sum(entry => entry.Value);
            foreach (var data in Items.Values)
            {
                var group = Group(data.Item);
                // The checks for a positive total give 0 where dividing zero by zero would give
                // NaN, as when no box was opened.
                data.PercentAmongAll = all > 0 && group != "" ? data.Count / all : 0;
                data.PercentAmongGroup =
                    totals.GetValueOrDefault(group) > 0 && group != "" ? data.Count / totals[group] : 0;
            }
            // Shares are taken among boxes that had a tier counted, not among all gift boxes, so
            // they add up to 1 even when some were opened in prestige mode.
            var boxes = LuckSystemTiers.Values.Sum(tier => tier.Count);
            if (boxes >= 1)
                foreach (var tier in LuckSystemTiers.Values)
                    tier.PercentAmongAll = tier.Count / boxes;
        }

        public override void WriteCsv(CsvWriter csv)
        {
            csv.AddRow("Report Name", ReportName);
            csv.AddRow("Iterations", Iterations);
            csv.AddRow("Gift Boxes Count", GiftBoxesCount);
            csv.AddRow("Events Counter", EventsCounter);
            csv.AddRow();
            csv.AddRow("Dupes Boxes Opened", DupesOpened);
            csv.AddRow();
            // One-box simulations never count a tier, so their reports leave this section out.
            if (LuckSystemTiers.Count > 0)
            {
                csv.AddRow("Luck System");
                csv.AddRow("Luck Tier", "Count", "Percent (All)");
                foreach (var tier in LuckSystemTiers.Values)
                    csv.AddRow(tier.TierName, tier.Count, Percent(tier.PercentAmongAll));
                csv.AddRow();
            }
            csv.AddRow("Item", "Rarity", "Count", "Percent (All)", "Percent (Group)", "Finish Order");
            foreach (var data in Items.Values)
                csv.AddRow(
                    data.Item.ItemId,
                    data.Item switch
                    {
                        IRegularCollectionItemModel regular => regular.RarityName,
                        IPrestigeCollectionItemModel prestige => prestige.TierName,
                        ISetCompleteCollectionItemModel => "SetComplete",
                        _ => "Unknown",
                    },
                    data.Count,
                    Percent(data.PercentAmongAll),
                    Percent(data.PercentAmongGroup),
                    data.FinishOrder?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "NaN"
                );
        }

        /// <summary>
        /// Sets the group within which PercentAmongGroup is measured, so changing an arm shifts the
        /// shares of all the other items in that group.
        /// </summary>
        private static string Group(ICollectionItemModel item) =>
            item switch
            {
                IPrestigeCollectionItemModel => "prestige",
                IRegularCollectionItemModel => "regular",
                ISetCompleteCollectionItemModel => "setComplete",
                _ => "",
            };
    }
}
