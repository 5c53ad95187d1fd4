/*
 * Feeds rows of save stamps to LxCloudSaveJudge.Judge and compares its verdict: the device is
 * newer, the cloud is newer, or the two have diverged. xUnit takes the rows from Cases and runs
 * the one test method once for each, so a new situation needs only a new row. The judge works on
 * its arguments alone, which is why the class does without the app setup of AppTest.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CloudSaveJudgeTests
{
    /// <summary>
    /// The common starting point: a run called "earlier" at its hundredth write. Rows derive later
    /// writes of that run by raising Count.
    /// </summary>
    private static readonly LxSaveStamp Old = new("earlier", 100);

    /// <summary>
    /// Counts are comparable only within one run. Cloud 7 against device 9 of run "now" means that
    /// the device went on from the upload, but cloud "earlier" 120 against loaded "other" 130 is
    /// Diverged, although 130 is larger. A null stamp stands for a save without one, or for nothing
    /// written or known yet.
    /// </summary>
    public static TheoryData<
        string,
        LxSaveStamp?,
        LxSaveStamp?,
        LxSaveStamp?,
        LxSaveStamp?,
        bool,
        LxCloudSaveVerdict
    > Cases =>
        new()
        {
            // case, cloud, loaded, device now, known in the cloud, changed since the load, verdict
            { "a cloud save from before stamps", null, Old, Old, null, true, LxCloudSaveVerdict.DeviceIsNewer },
            { "a device save from before stamps", Old, null, null, null, false, LxCloudSaveVerdict.DeviceIsNewer },
            {
                "the cloud holds the last upload",
                Old,
                Old with
                {
                    Count = 120,
                },
                null,
                Old,
                true,
                LxCloudSaveVerdict.DeviceIsNewer
            },
            {
                "the disk took a write after the upload",
                Old,
                Old with
                {
                    Count = 101,
                },
                null,
                null,
                true,
                LxCloudSaveVerdict.DeviceIsNewer
            },
            {
                "this run uploaded, and was not told",
                new("now", 7),
                Old,
                new("now", 9),
                null,
                true,
                LxCloudSaveVerdict.DeviceIsNewer
            },
            {
                "the disk stopped taking writes, the cloud did not",
                Old with
                {
                    Count = 150,
                },
                Old,
                Old,
                null,
                false,
                LxCloudSaveVerdict.CloudIsNewer
            },
            {
                "the same, after the player played on",
                Old with
                {
                    Count = 150,
                },
                Old,
                new("now", 1),
                null,
                true,
                LxCloudSaveVerdict.Diverged
            },
            {
                "another run played on from the same save",
                Old with
                {
                    Count = 120,
                },
                new("other", 130),
                null,
                Old,
                false,
                LxCloudSaveVerdict.Diverged
            },
        };

    /// <summary>
    /// The first string only labels the row in the test output, hence the discarded parameter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCloudSaveIsOverwrittenOnlyWhenTheDeviceHoldsAllOfIt(
        string _,
        LxSaveStamp? cloud,
        LxSaveStamp? loaded,
        LxSaveStamp? device,
        LxSaveStamp? knownInCloud,
        bool changed,
        LxCloudSaveVerdict expected
    ) => Assert.Equal(expected, LxCloudSaveJudge.Judge(cloud, loaded, device, knownInCloud, changed));
}
