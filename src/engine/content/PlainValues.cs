/*
 * Converts a node's text or list into numbers, vectors, colours, dates, enums and a few engine
 * values. Read picks the conversion by exact type, or by being an enum, and returns null for a
 * type it does not handle, which tells ContentReader to try its other forms. Text that does not
 * fit throws an error placed at the node instead. The library is needed for layers, palette
 * colours and file or folder keys.
 */
using System.Globalization;

namespace Engine.Content;

/// <summary>The written forms of numbers, vectors, colours and the other small values.</summary>
internal sealed class PlainValues(ContentLibrary library)
{
    /// <summary>The value at a node, or null when the type is not a plain one.</summary>
    public object? Read(Type type, ContentNode node) =>
        type switch
        {
            _ when type == typeof(float) => Number<float>(node, node.Text),
            _ when type == typeof(Vector3) => new Vector3(Numbers(node, 3)),
            _ when type == typeof(Vector2) => new Vector2(Numbers(node, 2)),
            _ when type == typeof(Color) => ReadColor(node),
            _ when type == typeof(int) => Number<int>(node, node.Text),
            _ when type == typeof(string) => node.Text,
            _ when type == typeof(bool) => bool.TryParse(node.Text, out var flag)
                ? flag
                : throw Expected(node, "true or false"),
            _ when type.IsEnum => ReadEnum(type, node),

            _ when type == typeof(Quaternion) => Rotations.FromEuler(
                node.IsList ? new Vector3(Numbers(node, 3)) : Vectors.Up * Number<float>(node, node.Text)
            ),

            _ when type == typeof(DateTime) => ReadDate(node),
            _ when type == typeof(Curve) => new Curve([
                .. Keys(node).Select(key => new Vector2(key.Time, Number<float>(key.Value, key.Value.Text))),
            ]),
            _ when type == typeof(Gradient) => new Gradient([
                .. Keys(node).Select(key => (key.Time, ReadColor(key.Value))),
            ]),
            _ when type == typeof(LayerMask) => new LayerMask(
                (node.IsList ? node.Items : [node]).Aggregate(0, (bits, item) => bits | (1 << ReadLayer(item)))
            ),
            _ when type == typeof(AssetReference) => new AssetReference(library.Files.KeyAt(node)),
            _ when type == typeof(FolderReference) => new FolderReference(library.Files.FolderAt(node)),
            _ => null,
        };

    /// <summary>
    /// A negative number from the lookup means no such layer. The LayerMask case uses the result as
    /// a bit position, so layers 0 and 3 together give 1 + 8 = 9.
    /// </summary>
    public int ReadLayer(ContentNode node) =>
        library.LayerNamed(node.Text) is >= 0 and var layer
            ? layer
            : throw Expected(node, $"one of the layers {string.Join(", ", library.Catalogue.Layers)}");

    private static ContentException Expected(ContentNode node, string what) =>
        node.Error($"expected {what}, not '{node.Text}'");

    /// <summary>
    /// The text comes apart from the node because a map's key has no node of its own, so Keys
    /// passes the value's. Parsing ignores the machine's locale: "1.5" is read alike everywhere and
    /// "1,000" is refused. The finite check stops "NaN" and also "1e40", which a float parses as
    /// infinity.
    /// </summary>
    private static T Number<T>(ContentNode node, string text)
        where T : INumber<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw node.Error($"expected a {(typeof(T) == typeof(int) ? "whole " : "")}number, not '{text}'");

    /// <summary>A list of numbers, or one number that stands for them all.</summary>
    private static float[] Numbers(ContentNode node, int count)
    {
        // A single number skips the count check and fills every place: 2 for a Vector3 gives (2,
        // 2, 2).
        if (!node.IsScalar && node.Items.Count != count)
        {
            throw node.Error($"expected {count} numbers, not {node.Items.Count}");
        }

        var numbers = new float[count];
        for (var index = 0; index < count; index++)
        {
            // Each number is parsed against its own item, so an error points at that item rather
            // than at the list.
            var item = node.IsScalar ? node : node.Items[index];
            numbers[index] = Number<float>(item, item.Text);
        }

        return numbers;
    }

    /// <summary>Values over time, written as a map from times to values.</summary>
    private static IEnumerable<(float Time, ContentNode Value)> Keys(ContentNode node) =>
        node.Entries.Select(entry => (Number<float>(entry.Value, entry.Key), entry.Value));

    /// <summary>
    /// TryParse accepts any number that fits the enum, so IsDefined is needed to refuse one that no
    /// member has.
    /// </summary>
    private static object ReadEnum(Type type, ContentNode node) =>
        Enum.TryParse(type, node.Text, ignoreCase: true, out var value) && Enum.IsDefined(type, value)
            ? value
            : throw Expected(node, $"one of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>
    /// The invariant culture puts the month before the day, so a text that starts with 03/04 means
    /// 4 March on any machine.
    /// </summary>
    private static DateTime ReadDate(ContentNode node) =>
        DateTime.TryParse(node.Text, CultureInfo.InvariantCulture, out var date)
            ? date
            : throw Expected(node, "a date and time");

    private Color ReadColor(ContentNode node)
    {
        var words = node.Text.Split(' ', 2, StringSplitOptions.TrimEntries);
        // The palette is asked first, and a word it lacks is taken as digits. A palette entry must
        // itself be six digits, as its text is not split for an alpha.
        var hex = library.Palette?.Find(words[0])?.Text ?? words[0];
        // Without the length check "fff" would parse as 000fff, a different colour.
        if (hex.Length != 6 || !int.TryParse(hex, NumberStyles.HexNumber, null, out var rgb))
        {
            throw Expected(node, "a colour of the palette or six hexadecimal digits");
        }

        var alpha = words.Length > 1 ? Number<float>(node, words[1]) : 1;
        // Red is the top byte, then green, then blue: "ff8000 0.5" gives 1, 128 / 255 or about
        // 0.5, 0, and an alpha of 0.5.
        return new Color((rgb >> 16) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, alpha);
    }
}
