namespace Corvane.Basework;

/// <summary>Refuses ages that lie too close together, and passes the rest to the store's service.</summary>
public sealed class AgeVerificationManager(IAgeVerificationManagerPlatform platformManager) : IAgeVerificationManager
{
    private const int MinYearsApart = 2;

    public AgeVerificationManager(AgeVerificationConfig config)
        : this(PlatformFactory.CreatePlatformManager(config)) { }

    public async Task<AgeVerificationResult> VerifyAge(
        int requiredMinAge,
        CancellationToken cancellationToken,
        int additionalMinAge1 = 0,
        int additionalMinAge2 = 0
    )
    {
        AssertAgesAreTwoYearsApart([
            requiredMinAge,
            .. new[] { additionalMinAge1, additionalMinAge2 }.Where(age => age > 0),
        ]);
        return await platformManager.VerifyAge(requiredMinAge, cancellationToken, additionalMinAge1, additionalMinAge2);
    }

    private static void AssertAgesAreTwoYearsApart(int[] ages)
    {
        foreach (var (index, first) in ages.Index())
        {
            foreach (var second in ages.Skip(index + 1))
            {
                var difference = Math.Abs((long)first - second);
                if (difference < MinYearsApart)
                    throw new ArgumentException(
                        $"Ages must be at least {MinYearsApart} years apart. Found ages {first} and {second} with difference of {difference} years."
                    );
            }
        }
    }
}
