using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Unicode;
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
    private readonly string _text;

    private YamlFile(string name, string text)
    {
        _name = name;
        _text = text;
        _parser = new Parser(new StringReader(text));
    }

    private long Line => _parser.Current?.Start.Line ?? 1;

    /// <summary>The nodes of a file's bytes, which must be UTF-8 text that holds more than comments.</summary>
    public static ContentNode Parse(string name, byte[] bytes) =>
        Parsed.GetOrAdd((name, Decode(name, bytes)), static file => new YamlFile(file.Name, file.Text).ReadDocument());

    private static string Decode(string name, ReadOnlySpan<byte> bytes)
    {
        bytes = bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;
        var text = new char[bytes.Length];
        if (
            Utf8.ToUtf16(bytes, text, out var read, out var written, replaceInvalidSequences: false) is var status
            && status != OperationStatus.Done
        )
        {
            var line = bytes[..read].Count((byte)'\n') + 1;
            throw new ContentException(name, line, $"byte {read + 1} of the file is not UTF-8 text");
        }

        return new string(text, 0, written);
    }

    private ContentNode ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            if (!_parser.TryConsume<DocumentStart>(out _))
            {
                throw new ContentException($"{_name}: the file is empty.");
            }

            var root = ReadNode(Line);
            _parser.Consume<DocumentEnd>();
            _parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException exception) when (TabIndentedLine(exception.Start.Line) is { } line)
        {
            throw new ContentException(_name, line, "broken YAML: a tab indents this line, where only spaces may");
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

    /// <summary>The first line from the given one on that a tab indents, since the parser blames the block around it.</summary>
    private long? TabIndentedLine(long from)
    {
        var lines = _text.Split('\n');
        for (var index = Math.Max(0, (int)from - 1); index < lines.Length; index++)
        {
            if (lines[index].TrimStart(' ').StartsWith('\t'))
            {
                return index + 1;
            }
        }

        return null;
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
