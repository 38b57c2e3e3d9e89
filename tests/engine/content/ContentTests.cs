using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Engine.Assets;

namespace Engine.Tests.Content;

public sealed class ContentTests
{
    private const string Lamp = """
        name: Lamp
        components:
          Fixture: { power: 1.5, tint: brass 0.5, bulb: Bulb, swing: { 0: 0, 1: 10 } }
        children:
          - { name: Bulb, position: [0, 2, 0] }
        """;

    [Theory]
    [InlineData("name: A\ncolour: red", "bad.yaml:2: an object has no field 'colour'")]
    [InlineData("components:\n  Sparkler: {}", "bad.yaml:2: there is no component 'Sparkler'")]
    [InlineData("components:\n  Fixture:\n    bulb: .\n    watts: 3", "bad.yaml:4: Fixture has no field 'watts'")]
    [InlineData("components:\n  Fixture:\n    power: bright", "bad.yaml:3: expected a number, not 'bright'")]
    [InlineData("components:\n  Fixture:\n    day: 9", "bad.yaml:3: expected one of Sunday")]
    [InlineData("components:\n  Fixture:\n    tint: mauve", "bad.yaml:3: expected a colour")]
    [InlineData("components:\n  Fixture:\n    bulb: Wick", "bad.yaml:3: there is no object 'Wick'")]
    [InlineData("components:\n  Fixture:\n    bulb: .:Wick", "has no Wick")]
    [InlineData(
        "components:\n  Fixture:\n    spare: templates/none",
        "bad.yaml:3: there is no content file 'templates/none.yaml'"
    )]
    [InlineData("name: A\ncomponents:\n  Fixture: {}", "bad.yaml:3: Fixture needs a value for 'bulb'")]
    [InlineData("components:\n  Fixture: { bulb: ., power: -1 }", "bad.yaml:2: power cannot be negative")]
    [InlineData("name: A\nposition: [1, 2]", "bad.yaml:2: expected 3 numbers")]
    [InlineData("name: A\ncopies: [{ name: B }]", "bad.yaml:2: 'copies' belongs to a new child")]
    [InlineData(
        "components:\n  ModelRenderer:\n    model: { shapes: [{ model: { shapes: [] }, recolor: { red: } }] }",
        "bad.yaml:3: expected a value"
    )]
    [InlineData("name: A\nname: B", "bad.yaml:2: 'name' is given twice")]
    [InlineData("children:\n  - from: templates/bad", "bad.yaml:2: 'templates/bad' is built from itself")]
    [InlineData("name: A\nposition: [1, 2\nscale: 3", "broken YAML")]
    [InlineData("name: A\n  scale: 3", "bad.yaml:2: broken YAML")]
    [InlineData("name: A\ncomponents:\n  Fixture:\n\t  bulb: .", "bad.yaml:4: broken YAML: a tab indents this line")]
    [InlineData("name: A\nchildren:\n  - name: B\n\t- name: C", "bad.yaml:4: broken YAML: a tab indents this line")]
    [InlineData("name: A\n\tscale: 3\nposition: [1, 2, 3]", "bad.yaml:2: broken YAML: a tab indents this line")]
    [InlineData("", "bad.yaml: the file is empty")]
    [InlineData("# Nothing yet.\n\n", "bad.yaml: the file is empty")]
    [InlineData("name: A\nposition: [1, 2, 3]\nscale: 2\u00e9", "bad.yaml:3: byte 37 of the file is not UTF-8 text")]
    [InlineData("name: L\u00e4mp", "bad.yaml:1: byte 8 of the file is not UTF-8 text")]
    public void Bad_content_is_reported_with_its_file_and_line(string text, string expected)
    {
        using var loop = new TestLoop();
        // Written byte for byte, so that a character past ASCII stands for a byte that is not UTF-8.
        File.WriteAllBytes(PathOf(loop, loop.Write("templates/bad", "")), Encoding.Latin1.GetBytes(text));

        var fault = Assert.Single(ContentLibrary.Current.FindFaults());

        Assert.Matches(@"^templates/bad\.yaml(:\d+)?: ", fault);
        Assert.Contains(expected, fault);
    }

    /// <summary>Texts that would exhaust the game, each with the fault that refuses it.</summary>
    public static TheoryData<string, string> Beyond_bounds =>
        new()
        {
            {
                $"name: A\nposition: {new string('[', 100_000)}",
                "bad.yaml:2: lists and maps go more than 100 deep here"
            },
            { $"name: {new string('a', 10_001)}", "bad.yaml:1: a value has at most 10,000 letters, not 10,001" },
            {
                $"name: A\nposition: [{string.Join(", ", Enumerable.Repeat("0", 10_001))}]",
                "bad.yaml:2: a list or a map holds at most 10,000 items"
            },
            {
                "name: A\nchildren:\n  - &a0 { name: leaf }\n"
                    + string.Concat(
                        Enumerable
                            .Range(1, 10)
                            .Select(level =>
                                $"  - &a{level} {{ name: n, children: [{string.Join(", ", Enumerable.Repeat($"*a{level - 1}", 10))}] }}\n"
                            )
                    ),
                "the file stands for more than 100,000 values, with every alias written out"
            },
            {
                $"name: A\nchildren:\n  - {{ name: ten, children: [{string.Join(", ", Enumerable.Repeat("{ name: leaf }", 10))}], "
                    + $"copies: [{string.Join(", ", Enumerable.Repeat("{}", 5_000))}] }}",
                "a template holds at most 50,000 objects, with every copy counted"
            },
            {
                $"name: A\nchildren:\n  - from: templates/{new string('x', 300)}",
                $"bad.yaml:3: 'templates/{new string('x', 300)}' is too long a name for a file"
            },
            { $"name: A\n{new string('#', 1 << 20)}", "it holds 1,048,584 bytes, more than the 1,048,576" },
        };

    [Theory]
    [MemberData(nameof(Beyond_bounds))]
    public void Content_beyond_a_bound_is_refused_in_one_line_that_names_it(string text, string expected)
    {
        using var loop = new TestLoop();
        loop.Write("templates/bad", text);

        var fault = Assert.Single(ContentLibrary.Current.FindFaults());

        Assert.Contains("bad.yaml", fault);
        Assert.Contains(expected, fault);
        Assert.DoesNotContain('\n', fault);
    }

    [Theory]
    [InlineData("palette.yaml", "folder", "it is a folder, not a file")]
    [InlineData("palette.yaml", "link to a folder", "it is a link to a folder, not a file")]
    [InlineData("palette.yaml", "link to a file", null)]
    [InlineData("palette.yaml", "link to nothing", "it is a link that leads nowhere")]
    [InlineData("palette.yaml", "loop of links", "it is a link that leads back to itself")]
    [InlineData("fonts/face.ttf", "link to itself", "it is a link that leads back to itself")]
    [InlineData("fonts/face.ttf", "pipe", "it is a pipe, not a file")]
    [InlineData("palette.yaml", "socket", "it is a socket, not a file")]
    [InlineData("palette.yaml", "link to a device", "it is a link to a device, not a file")]
    [InlineData("templates/up", "link to a folder that holds it", "it is a link to a folder that holds it", "folder")]
    public void Whatever_stands_where_a_file_or_folder_should_is_named_in_one_line(
        string entry,
        string kind,
        string? expected,
        string what = "file"
    )
    {
        using var loop = new TestLoop();
        loop.Write("templates/lamp", "components:\n  Fixture: { bulb: ., tint: foam }");
        var path = Path.Combine(loop.Loop.Settings.ContentFolder, entry);
        var elsewhere = Path.Combine(loop.DataFolder, "elsewhere");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A socket is taken away when it is closed, so it stays open until the test ends.
        using var socket =
            kind == "socket" ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) : null;
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to a folder":
                File.CreateSymbolicLink(path, Directory.CreateDirectory(elsewhere).FullName);
                break;
            case "link to a file":
                // Content may be installed through links, and is read through them.
                File.WriteAllText(elsewhere, "foam: 40e0d0");
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "loop of links":
                File.CreateSymbolicLink(elsewhere, path);
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "link to itself":
                // Not even the system's administrator may open it, as one may a file without permissions.
                File.CreateSymbolicLink(path, path);
                break;
            case "pipe":
                // Opening a pipe waits for a writer that never comes, so the check would hang rather than fail.
                using (var maker = Process.Start("mkfifo", [path]))
                {
                    maker.WaitForExit();
                }

                break;
            case "socket":
                socket!.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "link to a folder that holds it":
                // Followed, it would lead the walk round until the path grew too long.
                File.CreateSymbolicLink(path, loop.Loop.Settings.ContentFolder);
                break;
            case "link to a device":
                // Reading it would never end.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        var faults = ContentLibrary.Current.FindFaults();

        Assert.Equal(expected is null ? [] : [$"The content {what} {path} cannot be read: {expected}."], faults);
    }

    [Fact]
    public void A_fault_in_the_content_met_during_play_ends_the_game_in_one_line()
    {
        using var loop = new TestLoop();
        loop.Write("templates/late", "colour: red");
        var ticks = 0;
        Ticks.EveryFrame().Subscribe(_ => ticks++);
        LoadLate().Forget();

        loop.RunUntil(() => App.Failure is not null, limit: 1);
        var ticksAtFailure = ticks;
        loop.Step(3);

        Assert.StartsWith("templates/late.yaml:1: an object has no field 'colour'", App.Failure);
        Assert.Equal(ticksAtFailure, ticks);
        Assert.Equal([$"Error: {App.Failure}"], loop.TakeErrors());

        static async Task LoadLate()
        {
            await Wait.NextFrame();
            ContentLibrary.Current.Load<Template>("templates/late");
        }
    }

    [Theory]
    [InlineData(false, "catalogue.yaml:2: there is no content folder 'config/prizes'")]
    [InlineData(true, "The content folder {0} cannot be read: it is a file, not a folder.")]
    public void A_label_on_a_missing_folder_is_a_fault_rather_than_an_empty_list(bool fileInPlace, string expected)
    {
        using var loop = new TestLoop();
        loop.Write("catalogue", "labels:\n  Prices: config/prizes");
        var folder = Path.Combine(loop.Loop.Settings.ContentFolder, "config", "prizes");
        if (fileInPlace)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
            File.WriteAllText(folder, "");
        }

        var fault = Assert.Throws<ContentException>(() => ContentLibrary.Current.KeysLabelled("Prices"));

        Assert.Equal(string.Format(CultureInfo.InvariantCulture, expected, folder), fault.Message);
    }

    [Fact]
    public void Nested_copies_inherit_take_overrides_and_point_into_themselves_in_any_locale()
    {
        using var loop = new TestLoop();
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        loop.Write("palette", "brass: ff0000");
        loop.Write("templates/lamp", Lamp);

        var lamps = loop.Copy(
                """
                children:
                  - from: templates/lamp
                    components: { Fixture: { day: Friday } }
                    copies:
                      - { position: [1, 0, 0] }
                      - { position: [5, 0, 0], components: { Fixture: { power: 4 } }, overrides: { Bulb: { position: [0, 3, 0] } } }
                """
            )
            .FindAllInChildren<Fixture>();

        Assert.Equal(
            [(1.5f, new Vector3(1, 2, 0)), (4, new Vector3(5, 3, 0))],
            lamps.Select(lamp => (lamp.Power, lamp.Bulb.Position))
        );
        Assert.All(
            lamps,
            lamp =>
                Assert.Equal(
                    (DayOfWeek.Friday, new Color(1, 0, 0, 0.5f), 5f),
                    (lamp.Day, lamp.Tint, lamp.Swing!.Evaluate(0.5f))
                )
        );
    }

    [Fact]
    public void Assets_are_found_by_key_or_label_and_arrive_in_the_next_frame_unless_waited_for()
    {
        using var loop = new TestLoop();
        loop.Write("catalogue", "{ keys: { Best: config/prices/b }, labels: { Prices: config/prices } }");
        loop.Write("config/prices/a", "{ type: Price, coins: 1, currency: shell }");
        loop.Write("config/prices/b", "{ from: config/prices/a, coins: 2 }");
        var store = AssetStore.Current;

        var (slow, missing, keys) = (store.Load("Best"), store.Load("Worst"), store.ListKeys("Prices", typeof(Price)));
        var quick = (Price)store.Load("config/prices/b").WaitForResult();
        Assert.False(slow.Task.IsCompleted);
        loop.Step();

        Assert.Equal((2, "shell"), (quick.Coins, quick.Currency));
        Assert.Same(quick, loop.Await(slow.Task));
        Assert.Equal(["config/prices/a", "config/prices/b"], loop.Await(keys));
        Assert.Throws<ContentException>(missing.WaitForResult);
    }

    private static string PathOf(TestLoop loop, string key) =>
        Path.Combine(loop.Loop.Settings.ContentFolder, key + ".yaml");

    private sealed class Fixture : Component, ILoadedFromContent
    {
        public float Power;
        public DayOfWeek Day;
        public Color Tint;
        public Curve? Swing;
        public Transform Bulb = null!;
        public Template? Spare;

        public void OnLoaded()
        {
            if (Power < 0)
            {
                throw new ArgumentException("power cannot be negative");
            }
        }
    }

    private sealed class Price : Asset
    {
        public int Coins;
        public string Currency = "";
    }
}
