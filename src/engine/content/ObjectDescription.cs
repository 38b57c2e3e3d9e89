/*
 * Works a template's nodes into a tree of descriptions, from which Template builds its objects. Of
 * starts with the description that 'from' yields, or with an empty one, and applies the node on
 * top. Apply takes settings, components, new children and overrides in that order, so overrides
 * can reach children that the same node adds. One Tally is passed through the whole recursion and
 * limits the size of the tree.
 */
namespace Engine.Content;

/// <summary>One object of a template, with everything that it inherits and overrides worked in.</summary>
internal sealed class ObjectDescription
{
    private static readonly string[] SettingKeys = ["name", "layer", "active", "position", "rotation", "scale"];
    private static readonly string[] OtherKeys = ["from", "components", "children", "overrides", "copies"];

    /// <summary>Objects of one template, with every copy, alias and template that it starts from counted: the game's
    /// largest, the level, has some 1,300.</summary>
    public const int MostObjects = 50_000;

    /// <summary>
    /// Kept because children added later must count towards the same total.
    /// </summary>
    private readonly Tally _tally;

    private ObjectDescription(Tally tally)
    {
        _tally = tally;
        // The 50,000th object passes and the next one throws. No node is known here, so Of
        // supplies the message and the place.
        if (++tally.Objects > MostObjects)
        {
            throw new InvalidDataException();
        }
    }

    public string Name => Settings.GetValueOrDefault("name")?.Text ?? "Object";

    public Dictionary<string, ContentNode> Settings { get; } = [];

    /// <summary>The fields of each component, by the name of its type.</summary>
    public OrderedDictionary<string, ContentNode> Components { get; } = [];

    public List<ObjectDescription> Children { get; } = [];

    public static ObjectDescription Of(ContentNode node, ContentFiles files) => Of(node, files, new Tally());

    private static ObjectDescription Of(ContentNode node, ContentFiles files, Tally tally)
    {
        ObjectDescription description;
        try
        {
            // Apply changes this description in place, so an inherited one must be made afresh for
            // each use.
            description = node.Find("from") is { } from
                ? files.Inherit(from, inherited => Of(inherited, files, tally))
                : new ObjectDescription(tally);
        }
        catch (InvalidDataException)
        {
            throw node.Error($"a template holds at most {MostObjects:N0} objects, with every copy counted");
        }

        description.Apply(node, files);
        return description;
    }

    private void Apply(ContentNode node, ContentFiles files)
    {
        foreach (var (key, value) in node.Entries)
        {
            if (SettingKeys.Contains(key))
            {
                Settings[key] = value;
            }
            else if (key == "copies")
            {
                // AddChild strips 'copies' before it calls Of, so the key only arrives here from a
                // root or from changes to an existing object.
                throw value.Error("'copies' belongs to a new child");
            }
            else if (!OtherKeys.Contains(key))
            {
                throw value.Error(
                    $"an object has no field '{key}'; it has {string.Join(", ", SettingKeys.Concat(OtherKeys))}"
                );
            }
        }

        foreach (var (type, fields) in node.Find("components")?.Entries ?? [])
        {
            // New fields are laid over the inherited ones. A component already present keeps its
            // position, which matters because Template looks for the first that fits.
            Components[type] = fields.Over(Components.GetValueOrDefault(type));
        }

        foreach (var child in node.Find("children")?.Items ?? [])
        {
            AddChild(child, files);
        }

        // Each step follows the shallowest match only: 'Arm/Hand' finds the nearest 'Arm' below
        // this object, then the nearest 'Hand' below that. A step that finds nothing leaves null,
        // which becomes the error.
        foreach (var (path, changes) in node.Find("overrides")?.Entries ?? [])
        {
            var target = path.Split('/')
                .Aggregate((ObjectDescription?)this, (outer, name) => outer?.FindDescendant(name));
            (target ?? throw changes.Error($"there is no object '{path}' in '{Name}'")).Change(changes, files);
        }
    }

    private void AddChild(ContentNode node, ContentFiles files)
    {
        if (node.Find("copies") is not { } copies)
        {
            Children.Add(Of(node, files, _tally));
            return;
        }

        foreach (var changes in copies.Items)
        {
            // Each copy is built anew, since Change alters it. Three items give three children, an
            // empty list none.
            Children.Add(Of(node.Without("copies"), files, _tally));
            Children[^1].Change(changes, files);
        }
    }

    private void Change(ContentNode changes, ContentFiles files)
    {
        // Apply lets 'from' through without acting on it, so it would be ignored silently if not
        // refused here.
        if (changes.Find("from") is { } misplaced)
        {
            throw misplaced.Error("'from' belongs to a new child, not to changes of an existing one");
        }

        Apply(changes, files);
    }

    /// <summary>The shallowest descendant of a name.</summary>
    private ObjectDescription? FindDescendant(string name)
    {
        // A breadth-first search that leaves out this object itself; at equal depth, the one met
        // first wins.
        var waiting = new Queue<ObjectDescription>(Children);
        while (waiting.TryDequeue(out var next))
        {
            if (next.Name == name)
            {
                return next;
            }

            next.Children.ForEach(waiting.Enqueue);
        }

        return null;
    }

    /// <summary>The objects made so far for one template.</summary>
    private sealed class Tally
    {
        /// <summary>
        /// Held in a class so that all descriptions of a tree raise the same count.
        /// </summary>
        public int Objects;
    }
}
