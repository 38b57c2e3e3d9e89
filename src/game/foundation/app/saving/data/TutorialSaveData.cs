namespace Core.SaveLoad.Data;

/// <summary>Whether the tutorial has been played to its end.</summary>
[Serializable]
public sealed class TutorialSaveData
{
    public bool IsPassed;
}
