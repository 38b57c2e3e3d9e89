using System.Text.RegularExpressions;

namespace Autopilot.Enduring;

/// <summary>The system calls that the tracer has written down so far.</summary>
internal static class TracedCalls
{
    // The tracer may still be writing it, so it is read as another writer's file is. A call that another thread's
    // interrupted comes in two lines, which are joined again.
    public static List<(string Thread, string Call)> Read(string path)
    {
        List<(string Thread, string Call)> calls = [];
        if (!File.Exists(path))
        {
            return calls;
        }

        Dictionary<string, string> unfinished = [];
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine()?.Split(' ', 2) is { } parts)
        {
            if (parts.Length < 2)
            {
                continue;
            }

            var (thread, call) = (parts[0], Regex.Replace(parts[1].Trim(), @"\)\s+= ", ") = "));
            if (call.EndsWith("<unfinished ...>"))
            {
                unfinished[thread] = call[..^"<unfinished ...>".Length].TrimEnd();
            }
            else if (call.StartsWith("<...") && unfinished.Remove(thread, out var start))
            {
                calls.Add((thread, start + call[(call.IndexOf("resumed>") + "resumed>".Length)..]));
            }
            else
            {
                calls.Add((thread, call));
            }
        }

        return calls;
    }
}
