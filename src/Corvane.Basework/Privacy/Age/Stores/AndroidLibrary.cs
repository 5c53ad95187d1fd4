namespace Corvane.Basework;

/// <summary>The store whose age service is asked.</summary>
public enum AndroidLibrary
{
    GoogleAgeSignals,
    AmazonUserAgeData,
}
