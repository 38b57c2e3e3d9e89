using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Whistlestop;

/// <summary>The game's loop as the desktop runs it.</summary>
public static class GameLoop
{
    /// <summary>The settings of a loop that runs the game's code and logs to standard error.</summary>
    public static LoopSettings Settings(string contentFolder, string dataFolder) =>
        new()
        {
            ContentFolder = contentFolder,
            DataFolder = dataFolder,
            Logger = new LineLogger(LogLevel.Information, Console.Error.WriteLine),
            Assemblies = [Assembly.Load("GameCode"), Assembly.Load("Publisher")],
        };
}
