namespace Corvane.AdMediation;

/// <summary>The CPMs of recent fills, by ad unit.</summary>
public interface ICPMLists
{
    void AddCPM(string adUnitId, double cpm);
    double GetSimpleMovingAverage(string adUnitId, int numberOfItems);
    int CPMListCount(string adUnitId);
    string Serialize();
}
