using Engine.Injection;

namespace Tutorials;

/// <summary>Makes a tutorial step in the level's container and starts it.</summary>
public sealed class TutorialService(Container instantiator) : ITutorialService
{
    private readonly Container _instantiator = instantiator;

    public T StartTutorial<T>()
        where T : Tutorial
    {
        var tutorial = _instantiator.Create<T>();
        tutorial.Start();
        return tutorial;
    }
}
