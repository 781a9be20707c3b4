/*
 * Turns the command-line arguments into a GameOptions object or a single error message. Parse
 * walks the arguments from left to right, and options with a value pull it from the next argument
 * and pass it to a checking helper. The helpers report a bad value by throwing FormatException
 * with the option's name in the text, which Parse catches and returns as the error, so the first
 * bad argument ends parsing. Numbers are read with the invariant culture, so a command line means
 * the same under every system language.
 */
using System.Globalization;

namespace Quorvel;

/// <summary>Reads the command line; a bad value gives a message naming the option.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Kept by hand beside the switch in Parse: a new option needs both a line here and a case
    /// there.
    /// </summary>
    public const string Usage = """
        Usage: Quorvel [options]
          --headless           no window; runs the game on the headless host
          --frames N           stop after N frames
          --seconds S          stop after S seconds of game time
          --screenshot PATH    write a PNG of the last frame (window mode)
          --autoplay           the autopilot plays runs
          --autoplay-skill S   how well it plays, 0 to 1 (default 1); below 1 it misses barriers and runs end
          --autoplay-matches   the autopilot plays online matches (the menu's match button) instead
          --autoplay-revives   the autopilot pays keys for revives while it holds enough
          --seed N             seed of the random source
          --fixed-step         the window advances 1/60 s of game time per frame, however long it
                               takes, so a window run replays exactly (reference frames)
          --size WxH           window size (default 480x800)
          --service URL        address of a shared game service instead of the embedded one
          --offline            no game service at all
          --data DIR           data folder (settings store, log, embedded database)
          --verbose            log to the console too
          --script FILE        scripted input, one step a line (wait, until, tap, swipe, key, click,
                               type, screenshot; see InputScript); the run ends with the script
          --replay FILE        play a recorded run (data folder "replays": best.qvr and the last ten);
                               headless, print its figures and whether every state hash matched
          --help               this text
        """;

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Moves the loop's own index, so the value is not read as an option next. With
            // "--frames 600", i goes from 0 to 1 here and the loop goes on at 2. The value is
            // taken as it stands, even with a leading dash, which lets "--seed -5" work.
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            // Covers both a missing value and the helpers' checks; exceptions of other types pass
            // through to the caller.
            try
            {
                switch (a)
                {
                    case "--headless": o.Headless = true; break;
                    case "--autoplay": o.Autoplay = true; break;
                    // Switches the autopilot on as well, so --autoplay need not be given beside
                    // it.
                    case "--autoplay-matches": o.Autoplay = true; o.AutoplayMatches = true; break;
                    case "--autoplay-revives": o.Autoplay = true; o.AutoplayRevives = true; break;
                    case "--offline": o.Offline = true; break;
                    case "--verbose": o.Verbose = true; break;
                    case "--fixed-step": o.FixedStep = true; break;
                    case "--help" or "-h": o.Help = true; break;
                    case "--frames": o.Frames = PositiveInt(a, Value()); break;
                    case "--seconds": o.Seconds = PositiveSeconds(a, Value()); break;
                    case "--autoplay-skill": o.AutoplaySkill = Fraction(a, Value()); break;
                    case "--seed": o.Seed = Int(a, Value()); break;
                    case "--screenshot": o.ScreenshotPath = Png(a, Value()); break;
                    case "--data": o.DataDirectory = NonEmpty(a, Value()); break;
                    case "--script": o.ScriptPath = NonEmpty(a, Value()); break;
                    case "--replay": o.ReplayPath = NonEmpty(a, Value()); break;
                    case "--service": o.ServiceUrl = Service(a, Value()); break;
                    case "--size":
                        (o.Width, o.Height) = Size(a, Value());
                        // Reached only when the size was valid, as Size throws otherwise.
                        o.SizeGiven = true;
                        break;
                    default: throw new FormatException($"unknown option {a}");
                }
            }
            catch (FormatException ex)
            {
                error = ex.Message;
                return null;
            }
        }
        // Checked after the loop because the two options may come in either order.
        if (o.Offline && o.ServiceUrl != null)
        {
            error = "--offline and --service cannot be used together";
            return null;
        }
        return o;
    }

    /// <summary>
    /// Accepts a leading sign; a number outside the int range fails with the same message as text.
    /// </summary>
    private static int Int(string opt, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new FormatException($"{opt} takes a whole number, not \"{v}\"");

    /// <summary>
    /// Int runs first, so "abc" is reported as no whole number and "0" as being below 1.
    /// </summary>
    private static int PositiveInt(string opt, string v)
    {
        var n = Int(opt, v);
        return n > 0 ? n : throw new FormatException($"{opt} must be at least 1, not {n}");
    }

    private static float PositiveSeconds(string opt, string v)
    {
        // TryParse alone would accept "NaN" and "Infinity", hence the finite test.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s))
            throw new FormatException($"{opt} takes a number of seconds, not \"{v}\"");
        return s > 0 ? s : throw new FormatException($"{opt} must be more than 0, not {v}");
    }

    private static float Fraction(string opt, string v)
    {
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f))
            throw new FormatException($"{opt} takes a number from 0 to 1, not \"{v}\"");
        // Both ends are allowed. A decimal comma, as in "0,5", has already failed the parse above.
        return f is >= 0f and <= 1f ? f : throw new FormatException($"{opt} must be from 0 to 1, not {v}");
    }

    /// <summary>
    /// Refuses blank text but returns other values untrimmed.
    /// </summary>
    private static string NonEmpty(string opt, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new FormatException($"{opt} needs a non-empty value") : v;

    private static string Png(string opt, string v)
    {
        // Called only for its exception, so a blank path gets its own message instead of the one
        // about the ending.
        NonEmpty(opt, v);
        return v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? v : throw new FormatException($"{opt} writes a PNG; the path must end in .png");
    }

    private static string Service(string opt, string v)
    {
        if (!Uri.TryCreate(v, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new FormatException($"{opt} takes an http or https address, not \"{v}\"");
        // Plain http is unencrypted, so it is accepted only for a loopback host, where the traffic
        // stays on this machine.
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            throw new FormatException($"{opt}: a service that is not on this machine must use https");
        return v;
    }

    /// <summary>
    /// Splits at either case of x, so "480X800" gives 480 and 800, while "480x" and "1x2x3" fail.
    /// NumberStyles.None allows digits only, which rules out signs and spaces within the parts.
    /// </summary>
    private static (int, int) Size(string opt, string v)
    {
        var parts = v.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new FormatException($"{opt} takes WIDTHxHEIGHT, e.g. 480x800, not \"{v}\"");
        // The limits themselves are allowed, and the minimum differs by side: 120x200 passes,
        // 200x120 does not.
        if (w < 120 || h < 200 || w > 8192 || h > 8192)
            throw new FormatException($"{opt} must be between 120x200 and 8192x8192, not {v}");
        return (w, h);
    }
}
