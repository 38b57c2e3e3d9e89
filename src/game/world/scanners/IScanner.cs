namespace Interactions.Scanners;

/// <summary>One of a character's senses, which keeps its last answer until it is updated.</summary>
public interface IScanner
{
    bool Detected { get; }

    void UpdateScan();
}
