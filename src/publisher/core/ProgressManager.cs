namespace OVCore;

/// <summary>The layer's own idea of where the player is; a game that reports nothing stays at its first stage.</summary>
internal sealed class ProgressManager
{
    public int CurrentLevel => 1;

    public int CurrentStage => 1;
}
