using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine.Content;

/// <summary>Turns the text of one YAML file into nodes.</summary>
internal sealed class YamlFile
{
    /// <summary>Nodes never change, so every loop and thread can share those of the same text.</summary>
    private static readonly ConcurrentDictionary<(string Name, string Text), ContentNode> Parsed = new();

    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];
    private readonly string _name;
    private readonly Parser _parser;

    private YamlFile(string name, string text)
    {
        _name = name;
        _parser = new Parser(new StringReader(text));
    }

    private long Line => _parser.Current?.Start.Line ?? 1;

    public static ContentNode Parse(string name, string text) =>
        Parsed.GetOrAdd((name, text), static file => new YamlFile(file.Name, file.Text).ReadDocument());

    private ContentNode ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            if (!_parser.TryConsume<DocumentStart>(out _))
            {
                return new ContentNode(_name, 1, null);
            }

            var root = ReadNode(Line);
            _parser.Consume<DocumentEnd>();
            _parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException(_name, exception.Start.Line, $"broken YAML: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            // The parser gives no position for a bracket that is never closed.
            throw new ContentException(_name, Line, "broken YAML: a bracket is not closed");
        }
    }

    private ContentNode ReadNode(long line)
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(_name, line, $"no anchor '{alias.Value}'");
        }

        var start = _parser.Consume<NodeEvent>();
        object? value = start switch
        {
            YamlDotNet.Core.Events.Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
            YamlDotNet.Core.Events.Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(),
            _ => ReadEntries(),
        };
        var node = new ContentNode(_name, line, value);
        if (!start.Anchor.IsEmpty)
        {
            _anchors[start.Anchor] = node;
        }

        return node;
    }

    private ContentNode[] ReadItems()
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode(Line));
        }

        return [.. items];
    }

    private KeyValuePair<string, ContentNode>[] ReadEntries()
    {
        var entries = new OrderedDictionary<string, ContentNode>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = _parser.Consume<YamlDotNet.Core.Events.Scalar>();
            if (!entries.TryAdd(key.Value, ReadNode(key.Start.Line)))
            {
                throw new ContentException(_name, key.Start.Line, $"'{key.Value}' is given twice");
            }
        }

        return [.. entries];
    }
}
