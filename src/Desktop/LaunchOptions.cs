/*
 * Turns the raw argument array into one immutable record, or into null with a message. Parse walks
 * the arguments once, takes out the options it knows together with their values, and gathers what
 * is left, in order, in SettingsArgs for AppSettings.Load. It touches neither files nor the scene
 * list, so Program.Run finds out later whether the script can be read and the scene exists.
 */
namespace Desktop;

/// <summary>
/// The program's own command-line options; every other argument is a setting
/// (<c>--Section:Key=value</c>) and goes to the settings loader.
/// </summary>
public sealed record LaunchOptions(bool Headless, string? ScriptPath, string? Scene, bool Trace, bool Help, string[] SettingsArgs)
{
    /// <summary>A fixed seed of the random generator, so a scripted run draws the same every time; none by default.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Program.Run prints this to standard output for --help and to standard error after a bad
    /// option. The exit statuses named here must agree with Program's constants.
    /// </summary>
    public const string Usage =
        """
        Usage: Desktop [--headless] [--script FILE] [--scene NAME] [--seed N] [--trace] [--Section:Key=value ...]
          --headless      no window and no sound device (a display is not needed)
          --script FILE   play the steps of FILE, then exit: 0 when every step held, 1 when one failed
          --scene NAME    start in this scene instead of the first one
          --seed N        fix the random generator's seed, so a script meets the same draws every run
          --trace         print each script step as it starts
          --Section:Key=value  override a setting (e.g. --Display:FullScreen=true, --Data:Folder=/tmp/nuvex)
        Script steps, one a line ('#' starts a comment; X Y are pixels from the bottom-left corner):
          wait SECONDS | tap NAME | tap-at X Y | drag NAME NAME | type NAME TEXT | key NAME
          expect-scene NAME | expect-active NAME | expect-over NAME NAME | expect-text NAME TEXT | expect-pref KEY VALUE
          expect-log TEXT | set-pref KEY VALUE | set-pref-int KEY N | set-pref-float KEY X
          shot FILE.png | until SECONDS STEP
        Exit status 2: the options, the script or the display were not usable.
        In the window: F11 toggles full screen, F12 saves a screenshot in the data folder.
        """;

    /// <summary>Reads the arguments; null with an error message when they are not usable.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        error = null;
        bool headless = false, trace = false, help = false;
        string? script = null, scene = null;
        int? seed = null;
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Each continue in this switch moves the for loop on to the next argument, so only
            // arguments that no case took reach the prefix tests below it. A repeated option
            // simply overwrites the earlier value.
            switch (a)
            {
                case "--headless": headless = true; continue;
                case "--trace": trace = true; continue;
                case "--help" or "-h" or "-?": help = true; continue;
                case "--seed":
                    // The next argument is parsed whatever it starts with, so "--seed -5" gives
                    // -5. A missing, fractional or too large number ends the parse.
                    if (i + 1 >= args.Length || !int.TryParse(args[i + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n))
                    {
                        error = "--seed needs a whole number";
                        return null;
                    }
                    seed = n;
                    // Steps over the number, which would otherwise be read as an argument of its
                    // own.
                    i++;
                    continue;
                case "--script" or "--scene":
                    // A value starting with "--" counts as missing: "--script --trace" is an
                    // error, not a script called "--trace". The form "--script=--trace" does
                    // accept such a name.
                    if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"{a} needs a value";
                        return null;
                    }
                    if (a == "--script") script = args[++i]; else scene = args[++i];
                    continue;
            }
            if (a.StartsWith("--script=", StringComparison.Ordinal)) script = a["--script=".Length..];
            else if (a.StartsWith("--scene=", StringComparison.Ordinal)) scene = a["--scene=".Length..];
            else rest.Add(a);
        }
        // Catches "--script=" as well as an empty argument after --script; null means the option
        // was not given, which is fine.
        if (script is { Length: 0 } || scene is { Length: 0 })
        {
            error = script is { Length: 0 } ? "--script needs a file name" : "--scene needs a scene name";
            return null;
        }
        return new LaunchOptions(headless, script, scene, trace, help, rest.ToArray()) { Seed = seed };
    }
}
