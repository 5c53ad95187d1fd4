/*
 * Splits a number into Bank, the agreed part, and Offset, the local changes, and lets OnMerge move
 * synchronised changes from one to the other.
 */
namespace Vantorra;

/// <summary>A counter that keeps the value agreed with the other side apart from the changes made here since.</summary>
public abstract class VtSyncCounter : VtCounterBase, IVtCustomMerge
{
    [Synchronized(VtMergeRule.Overwrite)]
    public int Bank;

    [Local]
    public int Offset;

    public override int Value => AllowNegative ? RawValue : Math.Max(RawValue, 0);
    public int RawValue => Bank + Offset;
    public abstract bool AllowNegative { get; }

    public static implicit operator int(VtSyncCounter counter) => counter.Value;

    public (int Bank, int Offset) GetComponents() => (Bank, Offset);

    public void OnMerge(object? data, VtMergeDataFlavor dataFlavor, object? originalSnapshot)
    {
        // From Bank 10 and Offset 5 with a snapshot of 10 and 3, an EndSync layer of 13 gives 13
        // and 2. A Normal layer of 12 gives 10 + 2 + 3 = 15 and 2. Changes made after the snapshot
        // stay in Offset.
        if (data is VtSyncCounter layer && originalSnapshot is VtSyncCounter snapshot)
        {
            Bank =
                dataFlavor == VtMergeDataFlavor.EndSync
                    ? layer.Bank
                    : Bank + (layer.Bank - snapshot.Bank) + snapshot.Offset;
            Offset -= snapshot.Offset;
        }
        else
        {
            (Bank, Offset) = (RawValue, 0);
        }

        // Drops the debt for good: a raw value of -3 becomes 0, so a later gain of 5 reads 5, not
        // 2.
        if (dataFlavor == VtMergeDataFlavor.Normal && !AllowNegative && RawValue < 0)
            (Bank, Offset) = (0, 0);
    }

    public override string ToString() => $"{Value} {GetComponents()}";
}
