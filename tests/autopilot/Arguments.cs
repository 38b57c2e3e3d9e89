namespace Autopilot;

/// <summary>A command's words, followed by its options: <c>--name value</c>, or <c>--name</c> alone for a switch.</summary>
internal sealed class Arguments(string[] args)
{
    private readonly string[] _args = args;

    public string[] Words => [.. _args.TakeWhile(arg => !IsOption(arg))];

    public bool Has(string option) => _args.Contains("--" + option);

    public string? Text(string option)
    {
        var index = Array.IndexOf(_args, "--" + option);
        return index < 0
            ? null
            : _args.ElementAtOrDefault(index + 1) ?? throw new UsageException($"--{option} needs a value.");
    }

    public float? Number(string option) => Numbers(option, 1)?[0];

    /// <summary>Numbers parted by commas, or by an x as in a size.</summary>
    public float[]? Numbers(string option, int? count = null)
    {
        var parts = Text(option)?.Split(',', 'x');
        if (
            parts is not null
            && (parts.Length != (count ?? parts.Length) || !parts.All(part => float.TryParse(part, out _)))
        )
        {
            throw new UsageException($"--{option} takes {count?.ToString() ?? "some"} number(s).");
        }

        return parts?.Select(float.Parse).ToArray();
    }

    /// <summary>The two numbers after the option, the smaller first.</summary>
    public (float From, float To)? Span(string option) =>
        _args.SkipWhile(arg => arg != "--" + option).ToArray() switch
        {
            [] => null,
            [_, var first, var second, ..]
                when float.TryParse(first, out var from) && float.TryParse(second, out var to) && from < to => (
                from,
                to
            ),
            _ => throw new UsageException($"--{option} takes two numbers, the smaller first."),
        };

    private static bool IsOption(string arg) => arg.StartsWith("--");
}
