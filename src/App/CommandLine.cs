/*
 * Turns the argument list into an AppOptions by looking each argument up in one table, which also
 * supplies the help text. Parse walks the arguments, takes a value where the row asks for one and
 * runs the row's Apply, which converts the value through the helpers below and stores it. Check
 * then judges the options together. Input the table, the helpers or Check refuse surfaces as a
 * CommandLineException whose message is meant for the user.
 */
using System.Globalization;
using Game.Framework.Bridge;
using Game.Languages;

namespace App;

/// <summary>The command line: a table of options, parsed into <see cref="AppOptions"/>. Add an option by adding a row.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Usage prints the rows in this order. A null ValueName marks a plain switch, whose Apply
    /// receives an empty string; ValueOptional is tested first in Parse, so it decides how the next
    /// argument is read.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> Options =
    [
        new("--headless", null, "no window and no sound; frames are stepped at 1/60 s", (o, _) => o.Headless = true),
        new("--frames", "N", "exit after N frames", (o, v) => o.Frames = PositiveInt("--frames", v)),
        new("--screenshot", "FILE", "with --frames, in the window: save the last frame as a PNG", (o, v) => o.ScreenshotPath = v),
        new("--check-script", "FILE", "check a script sheet (the packaged book1 without FILE), print each finding by row; exit 1 on findings, 2 when unreadable", (o, v) => (o.CheckScript, o.ScriptFile) = (true, v.Length == 0 ? null : v), ValueOptional: true),
        new("--row", "N", "open the story directly at row N of the script, the rest of the story state as at launch", (o, v) => o.Row = NonNegativeInt("--row", v)),
        new("--playthrough", null, "play the packaged story headless from a new game to each ending, then the replay; exit 1 where it gets stuck", (o, _) => o.Playthrough = true),
        new("--spot-texts", null, "list every exploration text with the rooms and diary stages it can be read at, read by standing in each spot headless; exit 1 where a room cannot be read", (o, _) => o.SpotTexts = true),
        new("--window", null, "with --playthrough: play in the real window with the real pictures, and report the text rows drawn over a black screen that are not listed as dark (exit 1 for any), the frames drawn without their backdrop and the peak memory", (o, _) => o.Window = true),
        new("--services", "URL", "use the publisher's services at URL (https, or http on loopback) instead of starting them inside the game", (o, v) => o.Services = ServicesAddress(v)),
        new("--language", "CODE", "show the game in a language (zh, en) for this run; with --check-script or --playthrough, only that language", (o, v) => o.Language = Language(v)),
        new("--region", "CC", "play as in region CC (two letters, such as CN for mainland China, where the play-time compliance kit applies) instead of the locale's region", (o, v) => o.Region = Region(v)),
        new("--art-sheet", "DIR", "write every picture under assets/art to DIR as PNG at its design size, plus an overview image of all and one of each group; exit 1 listing the pictures that failed", (o, v) => o.ArtSheetFolder = NonEmpty("--art-sheet", v)),
        new("--debug-log", null, "log debug lines too: when each start-up phase began and ended, how many frames were drawn", (o, _) => o.DebugLog = true),
        new("--data-dir", "DIR", "keep preferences, progress and the log in DIR instead of the user's data folder", (o, v) => o.DataDirectory = NonEmpty("--data-dir", v)),
        new("--help", null, "show this help", (o, _) => o.ShowHelp = true),
    ];

    /// <summary>The options, or throws <see cref="CommandLineException"/> with a message for the user.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // The match is exact and case-sensitive, and a value must be an argument of its own:
            // "--frames=5" is an unknown option, "--frames 5" is not.
            var option = Options.FirstOrDefault(o => o.Name == args[i])
                ?? throw new CommandLineException($"Unknown option '{args[i]}'.");
            var value = string.Empty;
            if (option.ValueOptional)
            {
                // Looks ahead without consuming an option: "--check-script --language zh" leaves
                // the value empty and the loop reads --language next, while "--check-script a.csv"
                // takes the file and moves i past it.
                value = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : string.Empty;
            }
            else if (option.ValueName is not null)
            {
                if (i + 1 >= args.Count)
                {
                    throw new CommandLineException($"{option.Name} needs a value: {option.Name} {option.ValueName}.");
                }

                // Taken as it stands, even when it starts with "--": "--frames --headless" hands
                // "--headless" to PositiveInt, which refuses it.
                value = args[++i];
            }

            // Rows run in argument order, so when an option is repeated the last value stays.
            option.Apply(options, value);
        }

        // Runs after the loop because a rule may involve an option given later: "--screenshot
        // a.png --frames 10" is as good as the reverse.
        Check(options);
        return options;
    }

    public static string Usage()
    {
        var lines = new List<string> { "Usage: Qingdeng [options]", string.Empty, "Options:" };
        foreach (var option in Options)
        {
            var left = option.ValueName is null ? option.Name
                : option.ValueOptional ? $"{option.Name} [{option.ValueName}]"
                : $"{option.Name} {option.ValueName}";
            // Pads the left part to 22 characters to align the help. "--check-script [FILE]" has
            // 21 and fits; a longer one would not be cut, but would push its help to the right.
            lines.Add($"  {left,-22} {option.Help}");
        }

        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Holds the rules between options, which a single row's Apply cannot judge. It only reads the
    /// options and throws at the first rule broken.
    /// </summary>
    private static void Check(AppOptions options)
    {
        // GameHost asks for the picture when the frame index equals Frames - 1; without a count no
        // frame would ever match.
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            throw new CommandLineException("--screenshot needs --frames N: the screenshot is of the last frame.");
        }

        if (options.Window && !options.Playthrough)
        {
            throw new CommandLineException("--window goes with --playthrough: it plays the playthrough in the window.");
        }

        if (options.ScreenshotPath is not null && options.Headless)
        {
            throw new CommandLineException("--screenshot needs the window; it cannot be combined with --headless.");
        }
    }

    /// <summary>
    /// Rewraps the parser's FormatException so that a bad address reaches the caller of Parse like
    /// other bad input, with the option's name in front.
    /// </summary>
    private static Uri ServicesAddress(string value)
    {
        try
        {
            return PublisherHosts.ParseBase(value);
        }
        catch (FormatException exception)
        {
            throw new CommandLineException("--services: " + exception.Message);
        }
    }

    /// <summary>
    /// The type is written with its namespace because the bare name, in an expression here, means
    /// this method.
    /// </summary>
    private static Language Language(string value) =>
        Game.Languages.Language.ByCode(value) ?? throw new CommandLineException($"--language takes one of {string.Join(", ", Game.Languages.Language.All)}, not '{value}'.");

    /// <summary>
    /// Checks the form only: "cn" is refused rather than upper-cased, and "ZZ" passes.
    /// </summary>
    private static string Region(string value) =>
        value.Length == 2 && value.All(char.IsAsciiLetterUpper) ? value : throw new CommandLineException($"--region needs two upper-case letters such as CN, not '{value}'.");

    /// <summary>
    /// An empty argument is not null, so it would not select the default folder the way leaving the
    /// option out does; it is stopped here.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new CommandLineException($"{name} needs a folder, not an empty value; leave the option out for the user's data folder.");

    /// <summary>
    /// NumberStyles.None admits digits alone, so "-1", "+5" and " 5" already fail to parse, as does
    /// 2147483648, which overflows an int. That is why no range test follows.
    /// </summary>
    private static int NonNegativeInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new CommandLineException($"{name} takes a whole number from 0, not '{value}'.");

    /// <summary>
    /// Zero parses, so it needs the extra test: a limit of 0 would end the frame loop before its
    /// first frame.
    /// </summary>
    private static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw new CommandLineException($"{name} takes a whole number above 0, not '{value}'.");
}
