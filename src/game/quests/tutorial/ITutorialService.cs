namespace Tutorials;

/// <summary>Starts the steps of the tutorial.</summary>
public interface ITutorialService
{
    T StartTutorial<T>()
        where T : Tutorial;
}
