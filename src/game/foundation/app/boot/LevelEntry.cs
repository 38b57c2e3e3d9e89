namespace Core.Boot;

/// <summary>
/// Where a level that has just been loaded says whether it can go on from the save. The load that opened it keeps the
/// loading screen up until then, so that a save turned down goes on to the character choice under the same screen.
/// </summary>
public sealed class LevelEntry
{
    private TaskCompletionSource<string?>? _answer;

    /// <summary>Called by a level as it starts: the load that opened it then waits for <see cref="Answer"/>.</summary>
    public void Expect() => _answer = new TaskCompletionSource<string?>();

    /// <summary>Null if the level goes on from the save, or else one sentence on what it cannot go on from.</summary>
    public void Answer(string? damage) => _answer?.TrySetResult(damage);

    /// <summary>Forgets the answer of the scene before, ahead of the next load.</summary>
    public void Clear() => _answer = null;

    /// <summary>The answer of the level loaded since <see cref="Clear"/>; null at once from a scene that asks none.</summary>
    public Task<string?> WaitForAnswer() => _answer?.Task ?? Task.FromResult<string?>(null);
}
