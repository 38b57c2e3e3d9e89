/*
 * Turns the command line into one screenshot. Sprites and interface templates go to the easel; the
 * keys left over become exhibits, which the studio arranges and, once time has passed and any clip
 * is posed, frames. The main loop is stepped by hand throughout, so the picture shows the moment
 * asked for. Copies made for a clip's moments stand next to each other in the list, and both the
 * rows and the posing count on that.
 */
using Engine.Animation;
using Engine.UI;
using Whistlestop;
using Whistlestop.Startup;

namespace Autopilot.Viewing;

/// <summary>Takes a picture of models, templates and sprites in the game's light, for whoever is making them.</summary>
internal static class ViewCommand
{
    private const float FrameSeconds = 1 / 60f;

    private const string Usage = """
        view KEY [KEY...] --out shot.png    models or templates, side by side; a folder's key means all that is in it
                                            interface templates lie over them, and sprites make a contact sheet
          --size 1200x800                   of the picture
          --turn 160,90                     one copy for each yaw; things that face +z show their front at 180
          --columns N                       things in a row
          --together                        leaves everything where its file puts it
          --sea                             the sea in place of the ground
          --yaw 0 --pitch 35 --fov F        of the camera
          --at x,y,z --distance D           where it looks and from how far; by default it frames everything
          --clip KEY --frames 6             one copy for each moment of a clip
          --seconds S                       lets time pass first
        """;

    public static int Run(Arguments args)
    {
        if (args.Words.Length == 0 || args.Text("out") is not { } path)
        {
            throw new UsageException(Usage);
        }

        if (DisplayCheck.MissingDisplay() is { } missing)
        {
            throw new UsageException(missing);
        }

        var dataFolder = Path.Combine(Path.GetTempPath(), "whistlestop-view");
        using var loop = new MainLoop(GameLoop.Settings(Repository.ContentFolder, dataFolder));
        var size = args.Numbers("size", 2) ?? [1200, 800];
        using var window = new GameWindow(loop, (int)size[0], (int)size[1]);

        var clip = args.Text("clip") is { } key ? ContentLibrary.Current.Load<Clip>(key) : null;
        // Without a clip there is one copy of each thing; with one, a count below 1 is raised to
        // 1, since the posing divides by it and steps through the list by it.
        var frames = clip is null ? 1 : Math.Max((int)(args.Number("frames") ?? 6), 1);
        var exhibits = CreateExhibits(args, ShowFlatThings(args), frames);
        var studio = new Studio(args);
        if (!args.Has("together"))
        {
            // With several moments and no column count, a row holds the moments of one key at one
            // yaw, so it reads as a strip.
            studio.Arrange(exhibits, (int?)args.Number("columns") ?? (frames > 1 ? frames : null));
        }

        Pass(loop, args.Number("seconds") ?? 0);
        if (clip is not null)
        {
            Pose(loop, exhibits, clip, frames);
        }

        // Framing comes after the posing because a pose can change the bounds. It also needs at
        // least one exhibit, so a picture of flat things alone gets a backdrop instead.
        if (exhibits.Count > 0)
        {
            studio.Frame(exhibits);
        }
        else
        {
            Easel.AddBackdrop();
        }

        // A step of no length lets the camera and light just added take part in a frame without
        // moving the clip on.
        loop.Step(0);
        window.SaveScreenshot(path);
        return 0;
    }

    /// <returns>The keys of the other things, which stand in the world.</returns>
    private static List<string> ShowFlatThings(Arguments args)
    {
        var easel = new Easel();
        var assets = args.Words.SelectMany(KeysMeant).Select(ContentLibrary.Current.Load<Asset>).ToList();
        easel.Show([.. assets.OfType<Sprite>()], (int?)args.Number("columns"));
        // The test does work too: TryShow puts a template on the easel if it can, and those it
        // takes drop out of the list.
        assets.RemoveAll(asset => asset is Sprite || (asset is Template template && easel.TryShow(template)));
        return assets.ConvertAll(asset => asset.Key);
    }

    private static List<Exhibit> CreateExhibits(Arguments args, List<string> keys, int frames)
    {
        var exhibits = new List<Exhibit>();
        foreach (var key in keys)
        {
            foreach (var yaw in args.Numbers("turn") ?? [0])
            {
                // The order is key, then yaw, then moment, so copy i shows moment i % frames.
                exhibits.AddRange(Enumerable.Range(0, frames).Select(_ => new Exhibit(key, yaw)));
            }

            Console.WriteLine($"{key}: {exhibits[^1].TriangleCount} triangles, size {exhibits[^1].Bounds.Size:0.##}");
        }

        return exhibits;
    }

    /// <summary>
    /// A YAML file wins over a folder of the same name. A word that is neither is passed on as a
    /// key, so that loading it brings up the problem.
    /// </summary>
    private static string[] KeysMeant(string word) =>
        File.Exists(Path.Combine(Repository.ContentFolder, word + ".yaml"))
        || !Directory.Exists(Path.Combine(Repository.ContentFolder, word))
            ? [word]
            : ContentLibrary.Current.KeysIn(word);

    /// <summary>Starts the clip on the last copy first, so that each has got further than the one to its left.</summary>
    private static void Pose(MainLoop loop, List<Exhibit> exhibits, Clip clip, int frames)
    {
        // A looping clip ends where it starts, so 1.2 s in 6 moments are 0.2 s apart and the end
        // is left out; otherwise they are 0.24 s apart and the last copy shows the end.
        var interval = clip.Length / (clip.Loop ? frames : Math.Max(frames - 1, 1));
        for (var frame = frames - 1; frame >= 0; frame--)
        {
            for (var i = frame; i < exhibits.Count; i += frames)
            {
                exhibits[i].Play(clip);
            }

            // Time passes for all copies started so far, so copy 5 of 6 gets five intervals and
            // copy 0 none. The final step of zero still runs a frame after the first copy is
            // started.
            Pass(loop, frame > 0 ? interval : 0);
        }
    }

    /// <summary>
    /// Cuts time into steps of a sixtieth of a second at most, the last one taking the remainder.
    /// It steps at least once, even for zero seconds.
    /// </summary>
    private static void Pass(MainLoop loop, float seconds)
    {
        do
        {
            loop.Step(MathF.Min(seconds, FrameSeconds));
        } while ((seconds -= FrameSeconds) > 0);
    }
}
