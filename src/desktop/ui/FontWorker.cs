using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using SkiaSharp;

namespace Whistlestop.UI;

/// <summary>Reads letters from fonts in a process of its own, the game's own executable in a mode of its own, which is
/// stopped once it has worked past a bound.</summary>
/// <remarks>
/// A font can be whole and still make its reader work without end, with composites that fan out or contours of tens of
/// thousands of points; a thread that worked on it could only be left to burn its core, and a crash in the native
/// reader would take the game with it. The process is stopped instead, and whatever it was reading is damage. It is
/// given a font of the game's own first and then, where asked, the system's fonts that have the letters still missing;
/// a font of the system's that ends it is passed over on the next go.
/// </remarks>
public static partial class FontWorker
{
    /// <summary>The first argument that starts the game's executable as a reader of letters.</summary>
    public const string Mode = "--read-letters";

    /// <summary>The work, of a core, that reading any font may take, and the time that it may take on a busy machine.</summary>
    private static readonly TimeSpan Work = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(20);

    /// <summary>Neither the box that asks for a missing disk nor the one that tells of a crash.</summary>
    private const uint NoFailureBoxes = 0x0001 | 0x0002;

    private enum Record : byte
    {
        Font = 1,
        Letter,
        Refused,
        FontDone,
        Done,
    }

    /// <summary>Reads the letters of a font and, where <paramref name="fallBack"/>, each missing letter from the fonts of
    /// the system's that have it.</summary>
    /// <param name="font">The font read first, or null to read only the system's.</param>
    /// <param name="executable">The game's executable, which the process runs: by default, the one running.</param>
    /// <param name="work">The work, of a core, past which the process is stopped: by default, two seconds.</param>
    public static Reading Read(
        string? font,
        int[] codes,
        bool fallBack,
        string? executable = null,
        TimeSpan? work = null
    )
    {
        var found = new List<Found>();
        var passedOver = new List<string>();
        string? fault = null;
        for (var go = 0; go < 32; go++)
        {
            var left = codes.Where(code => !found.Exists(letter => letter.Code == code)).ToArray();
            if (left.Length == 0)
            {
                break;
            }

            var (records, ended) = Run(executable, font, left, fallBack, passedOver, work ?? Work);
            string? current = null;
            foreach (var record in records)
            {
                switch (record)
                {
                    case (Record.Font, string id, _):
                        current = id;
                        break;
                    case (Record.Letter, _, Found letter):
                        found.Add(letter);
                        break;
                    case (Record.Refused, string reason, _) when current == font:
                        fault ??= reason;
                        break;
                    case (Record.FontDone, _, _):
                        current = null;
                        break;
                }
            }

            if (ended is null)
            {
                break;
            }

            // Whatever was being read when the process ended is the damage: the next go passes over it.
            if (current is null || passedOver.Contains(current))
            {
                fault ??= font is null ? null : $"it could not be read: {ended}";
                break;
            }

            if (current == font)
            {
                fault ??= ended;
                if (!fallBack)
                {
                    break;
                }
            }

            passedOver.Add(current);
        }

        return new Reading(found, fault);
    }

    /// <summary>Serves the parent's reading in the process of its own. The arguments follow <see cref="Mode"/>.</summary>
    /// <returns>The exit code.</returns>
    public static int Serve(string[] arguments)
    {
        // A font that crashes the reader is damage, of which the system is to show no box of its own.
        if (OperatingSystem.IsWindows())
        {
            SetErrorMode(NoFailureBoxes);
        }

        var fallBack = arguments[0] == "1";
        var font = arguments[1].Length > 0 ? arguments[1] : null;
        var missing = arguments[2].Split(',').Select(int.Parse).ToList();
        var passedOver = arguments[3..].ToHashSet();
        using var output = new BinaryWriter(Console.OpenStandardOutput());
        foreach (var (id, open) in Sources(font, missing, fallBack))
        {
            if (missing.Count == 0)
            {
                break;
            }

            if (passedOver.Contains(id))
            {
                continue;
            }

            output.Write((byte)Record.Font);
            output.Write(id);
            output.Flush();
            try
            {
                using var face = open();
                if (face is null)
                {
                    throw new FormatException("it holds no font that can be read");
                }

                int[] asked = ['H', .. missing];
                var letters = GlyphReader.Read(face, asked);

                // One without capitals, such as one of ideographs alone, has each letter centred on the pen's line.
                for (var i = 1; i < asked.Length; i++)
                {
                    if (letters[i] is { } letter)
                    {
                        var middle = MiddleOf(letters[0] is { Coverage: not null } capital ? capital : letter);
                        output.Write((byte)Record.Letter);
                        Write(output, new Found(asked[i], letter, middle));
                        missing.Remove(asked[i]);
                    }
                }
            }
            catch (FormatException fault)
            {
                output.Write((byte)Record.Refused);
                output.Write(fault.Message);
            }

            output.Write((byte)Record.FontDone);
            output.Flush();
        }

        output.Write((byte)Record.Done);
        output.Flush();

        // Under Wine the system's font engine can fail as the process ends, which would show a box of its own.
        if (OperatingSystem.IsWindows())
        {
            TerminateProcess(-1, 0);
        }

        return 0;
    }

    /// <summary>The height, from the top of the line, of the middle of the capitals, through which the pen runs.</summary>
    public static float MiddleOf(GlyphReader.Letter capital) => capital.OffsetY + capital.Height / 2f;

    /// <summary>The font given, then the system's fonts for each letter still missing, each with what names it.</summary>
    private static IEnumerable<(string Id, Func<SKTypeface?> Open)> Sources(
        string? font,
        List<int> missing,
        bool fallBack
    )
    {
        if (font is not null)
        {
            yield return (font, () => FaceOf(font, 0));
        }

        if (!fallBack)
        {
            yield break;
        }

        var offered = new HashSet<string>();
        foreach (var code in missing.ToList())
        {
            if (!missing.Contains(code))
            {
                continue;
            }

            if (SystemFonts.AreKnown)
            {
                foreach (var (file, index) in SystemFonts.Having(code))
                {
                    if (!missing.Contains(code))
                    {
                        break;
                    }

                    if (offered.Add($"{file}#{index}"))
                    {
                        yield return ($"{file}#{index}", () => FaceOf(file, index));
                    }
                }
            }
            else
            {
                // Elsewhere the system's own font engine finds a font that has the letter, and where it finds none,
                // its list of families is looked through for one.
                var face = SKFontManager.Default.MatchCharacter(
                    null,
                    SKFontStyleWeight.Bold,
                    SKFontStyleWidth.Normal,
                    SKFontStyleSlant.Upright,
                    null,
                    code
                );
                foreach (var family in face is null ? SKFontManager.Default.GetFontFamilies() : [])
                {
                    var candidate = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
                    using var probe = candidate?.ToFont();
                    if (candidate is not null && probe!.GetGlyph(code) != 0)
                    {
                        face = candidate;
                        break;
                    }

                    candidate?.Dispose();
                }

                if (face is not null && offered.Add(face.FamilyName))
                {
                    yield return (face.FamilyName, () => face);
                }
            }
        }
    }

    /// <summary>The font at its place in the file, which is mapped rather than read.</summary>
    /// <exception cref="FormatException">The file cannot be opened.</exception>
    private static SKTypeface? FaceOf(string file, int index)
    {
        var data = SKData.Create(file) ?? throw new FormatException("it cannot be opened");
        return SKTypeface.FromData(data, index);
    }

    private static (List<(Record, string?, Found?)> Records, string? Ended) Run(
        string? executable,
        string? font,
        int[] codes,
        bool fallBack,
        List<string> passedOver,
        TimeSpan work
    )
    {
        var start = new ProcessStartInfo(executable ?? Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (
            var argument in (string[])[Mode, fallBack ? "1" : "0", font ?? "", string.Join(',', codes), .. passedOver]
        )
        {
            start.ArgumentList.Add(argument);
        }

        // A font that ends the reader is damage, not a crash of the game's to keep a dump of.
        start.Environment.Remove("DOTNET_DbgEnableMiniDump");
        var records = new List<(Record, string?, Found?)>();
        using var process = StartOf(start);
        if (process is null)
        {
            return (records, $"the reader could not be started from {start.FileName}");
        }

        process.StandardInput.Close();
        _ = process.StandardError.ReadToEndAsync();
        var reading = Task.Run(() =>
        {
            using var input = new BinaryReader(process.StandardOutput.BaseStream);
            try
            {
                while (true)
                {
                    var kind = (Record)input.ReadByte();
                    (Record, string?, Found?) record = kind switch
                    {
                        Record.Font or Record.Refused => (kind, input.ReadString(), null),
                        Record.Letter => (kind, null, ReadFound(input)),
                        _ => (kind, null, null),
                    };
                    lock (records)
                    {
                        records.Add(record);
                    }

                    if (kind == Record.Done)
                    {
                        return true;
                    }
                }
            }
            catch (Exception fault) when (fault is EndOfStreamException or IOException or OutOfMemoryException)
            {
                return false;
            }
        });

        var clock = Stopwatch.StartNew();
        string? stopped = null;
        while (!reading.Wait(Look))
        {
            // Wine gives a child's work as more than it is: a reading is also let run as long as its bound of time.
            if ((WorkOf(process) > work && clock.Elapsed > work) || clock.Elapsed > Longest)
            {
                stopped = $"reading it took more than {work.TotalSeconds:0.###} s of work";
                process.Kill(entireProcessTree: true);
                reading.Wait();
            }
        }

        // All that was asked for is read once the last record is: a process that is slow to end, as under Wine some
        // are, is ended rather than waited for.
        if (reading.Result)
        {
            if (!process.WaitForExit(Look * 50))
            {
                process.Kill(entireProcessTree: true);
            }

            return (records, null);
        }

        process.WaitForExit();
        return (records, stopped ?? $"it ended the reader with exit code {process.ExitCode}");
    }

    /// <summary>The game's executable beside its assembly, which is there too where another program hosts the game.</summary>
    private static string Executable
    {
        get
        {
            var assembly = typeof(FontWorker).Assembly.Location;
            var beside = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
            return assembly.Length > 0 && File.Exists(beside) ? beside : Environment.ProcessPath!;
        }
    }

    private static Process? StartOf(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static TimeSpan WorkOf(Process process)
    {
        // Asked as it ends, the system may no longer have the process's figures.
        try
        {
            return process.TotalProcessorTime;
        }
        catch (Exception fault) when (fault is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return TimeSpan.Zero;
        }
    }

    private static void Write(BinaryWriter output, Found found)
    {
        var letter = found.Letter;
        output.Write(found.Code);
        output.Write(found.Middle);
        output.Write(letter.Width);
        output.Write(letter.Height);
        output.Write(letter.OffsetX);
        output.Write(letter.OffsetY);
        output.Write(letter.Advance);
        output.Write(letter.Coverage is not null);
        if (letter.Coverage is not null)
        {
            output.Write(letter.Coverage);
        }
    }

    private static Found ReadFound(BinaryReader input)
    {
        var (code, middle) = (input.ReadInt32(), input.ReadSingle());
        var (width, height) = (input.ReadInt32(), input.ReadInt32());
        var (offsetX, offsetY, advance) = (input.ReadInt32(), input.ReadInt32(), input.ReadInt32());
        if (width is < 0 or > GlyphReader.LargestPixels || height is < 0 or > GlyphReader.LargestPixels)
        {
            throw new EndOfStreamException();
        }

        var coverage = input.ReadBoolean() ? input.ReadBytes(width * height) : null;
        if (coverage is not null && coverage.Length != width * height)
        {
            throw new EndOfStreamException();
        }

        return new Found(code, new GlyphReader.Letter(width, height, offsetX, offsetY, advance, coverage), middle);
    }

    /// <summary>A letter that a font has.</summary>
    /// <param name="Middle">The height, from the top of the line, of the middle of its font's capitals.</param>
    public readonly record struct Found(int Code, GlyphReader.Letter Letter, float Middle);

    /// <summary>What was read.</summary>
    /// <param name="Fault">What is wrong with the font given first, where it is damaged.</param>
    public sealed record Reading(List<Found> Found, string? Fault);

    [SupportedOSPlatform("windows")]
    [LibraryImport("kernel32.dll")]
    private static partial uint SetErrorMode(uint mode);

    [SupportedOSPlatform("windows")]
    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool TerminateProcess(nint process, uint code);
}
