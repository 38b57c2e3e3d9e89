using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Unicode;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine.Content;

/// <summary>Turns the text of one YAML file into nodes.</summary>
internal sealed class YamlFile
{
    /// <summary>Lists and maps within each other: the game's own go 17 deep, and each level of a file is some frames of
    /// the stack for every reader after this one.</summary>
    public const int MostDepth = 100;

    /// <summary>Values in a file with every alias written out in full: the game's largest file has some 1,100.</summary>
    public const int MostValues = 100_000;

    /// <summary>Items of a list and entries of a map: the game's longest list has 44, its largest map 213.</summary>
    public const int MostItems = 10_000;

    /// <summary>Letters of a single value: the game's longest has 44.</summary>
    public const int MostLetters = 10_000;

    /// <summary>Nodes never change, so every loop and thread can share those of the same text.</summary>
    private static readonly ConcurrentDictionary<(string Name, string Text), ContentNode> Parsed = new();

    private readonly Dictionary<AnchorName, (ContentNode Node, long Values)> _anchors = [];
    private readonly string _name;
    private readonly Parser _parser;
    private readonly string _text;
    private int _depth;

    /// <summary>Values read so far, each alias counted as all that it stands for.</summary>
    private long _values;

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

    /// <summary>The first line that a tab indents from the one before the given one on: the parser blames the block
    /// around a tab, or, for a tab before a key at the top, the key after it.</summary>
    private long? TabIndentedLine(long from)
    {
        var lines = _text.Split('\n');
        for (var index = Math.Max(0, (int)from - 2); index < lines.Length; index++)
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
            var (anchored, values) = _anchors.TryGetValue(alias.Value, out var found)
                ? found
                : throw new ContentException(_name, line, $"no anchor '{alias.Value}'");
            Count(values, line);
            return anchored;
        }

        var before = _values;
        Count(1, line);
        var start = _parser.Consume<NodeEvent>();
        if (start is not YamlDotNet.Core.Events.Scalar && ++_depth > MostDepth)
        {
            throw new ContentException(_name, line, $"lists and maps go more than {MostDepth} deep here");
        }

        if (start is YamlDotNet.Core.Events.Scalar { Value.Length: > MostLetters } text)
        {
            throw new ContentException(
                _name,
                line,
                $"a value has at most {MostLetters:N0} letters, not {text.Value.Length:N0}"
            );
        }

        object? value = start switch
        {
            YamlDotNet.Core.Events.Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
            YamlDotNet.Core.Events.Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(),
            _ => ReadEntries(),
        };
        if (start is not YamlDotNet.Core.Events.Scalar)
        {
            _depth--;
        }

        var node = new ContentNode(_name, line, value);
        if (!start.Anchor.IsEmpty)
        {
            _anchors[start.Anchor] = (node, _values - before);
        }

        return node;
    }

    /// <summary>Counts values read, and refuses a file whose aliases stand for more than the game could ever use.</summary>
    private void Count(long values, long line)
    {
        _values += values;
        if (_values > MostValues)
        {
            throw new ContentException(
                _name,
                line,
                $"the file stands for more than {MostValues:N0} values, with every alias written out"
            );
        }
    }

    private void CountItem(int before, long line)
    {
        if (before == MostItems)
        {
            throw new ContentException(_name, line, $"a list or a map holds at most {MostItems:N0} items");
        }
    }

    private ContentNode[] ReadItems()
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
        {
            CountItem(items.Count, Line);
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
            CountItem(entries.Count, key.Start.Line);
            if (!entries.TryAdd(key.Value, ReadNode(key.Start.Line)))
            {
                throw new ContentException(_name, key.Start.Line, $"'{key.Value}' is given twice");
            }
        }

        return [.. entries];
    }
}
