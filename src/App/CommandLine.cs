/*
 * Turns the argument list into an immutable record of settings, or into a message saying what is
 * wrong with it. Parse walks the arguments once, and local helpers fetch and check the value that
 * follows a flag. A helper reports a bad value by throwing FormatException, which Parse catches
 * and returns as the error, so the caller gets either a record or a message and the other is null.
 * Rules that involve two flags are checked after the walk.
 */
namespace App;

/// <summary>The App's command-line flags.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null when the flag was not given; Parse lets through only 1 or more.
    /// </summary>
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? Scene { get; init; }
    public int Seed { get; init; }
    public bool Help { get; init; }

    /// <summary>The native-ad exchange to use instead of starting the loopback one.</summary>
    public string? AdExchange { get; init; }

    /// <summary>Levels for the game to play by itself before it quits.</summary>
    public int? Autoplay { get; init; }

    /// <summary>The name of an object whose first showing ends the run soon after.</summary>
    public string? StopAt { get; init; }

    /// <summary>The cross-promotion backend to use instead of the embedded one.</summary>
    public string? CpBackend { get; init; }

    /// <summary>
    /// Written by hand, so a flag added to the switch in Parse needs its entry here as well. The
    /// indentation of the closing quotes is stripped from each line.
    /// </summary>
    public const string Usage = """
        Brewline - a casual 3D coffee runner.

        Usage: Brewline [flags]

          --headless          run without a window on a fixed fast clock
          --frames N          stop after N frames
          --data-dir DIR      keep saves and preferences in DIR (default: the per-user data folder)
          --screenshot PATH   save the last frame as a PNG (window only)
          --scene NAME|INDEX  start in this scene instead of the boot scene
          --seed N            seed for gameplay randomness (default 0)
          --autoplay N        play N levels by itself (rewarded multiplier on the first win), then quit
          --ad-exchange URL   take native adverts from the exchange at URL (bids: URL/union/v2/list,
                              address echo: URL/ip) instead of the loopback one the game starts
          --stop-at NAME[#N]  quit half a second after an object of this name shows (the N-th time)
                              (with --screenshot: a picture of that moment)
          --cp-backend URL    use the cross-promotion backend at URL (its API under the settings' entry
                              path) instead of starting the embedded one on loopback
          --help              show this text
        """;

    /// <summary>Parses the flags; a message in place of the result when they are wrong.</summary>
    public static (CommandLine? Parsed, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Each flag replaces the record with a changed copy, so when a flag is repeated the last
        // value wins.
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Moves the loop's own index on, so the value is not read as a flag next. Whatever
            // follows is taken, even text that starts with dashes.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{flag} needs a value");
            int Number(int min)
            {
                var text = Value();
                // With a minimum of 1, both "0" and "abc" end in this message; --seed passes
                // int.MinValue so that negative seeds are allowed.
                return int.TryParse(text, out var n) && n >= min ? n : throw new FormatException($"{flag} needs a whole number of at least {min}, not \"{text}\"");
            }
            try
            {
                // Only the matching arm runs, so an argument is consumed as a value just for the
                // flags that take one. Help does not end the walk, and a wrong flag after it is
                // still an error.
                result = flag switch
                {
                    "--headless" => result with { Headless = true },
                    "--frames" => result with { Frames = Number(1) },
                    "--data-dir" => result with { DataDir = Value() },
                    "--screenshot" => result with { ScreenshotPath = Value() },
                    "--scene" => result with { Scene = Value() },
                    "--seed" => result with { Seed = Number(int.MinValue) },
                    "--autoplay" => result with { Autoplay = Number(1) },
                    "--ad-exchange" => result with { AdExchange = WebAddress(flag, Value()) },
                    "--stop-at" => result with { StopAt = Value() },
                    "--cp-backend" => result with { CpBackend = WebAddress(flag, Value()) },
                    "--help" or "-h" => result with { Help = true },
                    _ => throw new FormatException($"unknown flag \"{flag}\""),
                };
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        // Checked after the loop so that the order of the two flags does not matter.
        if (result.Headless && result.ScreenshotPath != null) return (null, "--screenshot needs a window; it cannot be used with --headless");
        return (result, null);
    }

    /// <summary>
    /// Trailing slashes are dropped so that a path starting with a slash can be appended without
    /// doubling it. The scheme test is needed because other absolute addresses, such as file ones,
    /// parse as well.
    /// </summary>
    private static string WebAddress(string flag, string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? text.TrimEnd('/')
            : throw new FormatException($"{flag} needs an http or https address, not \"{text}\"");
}
