/*
 * Holds the command-line help as one constant string, which Program.Run prints to its output
 * writer for --help, with exit code 0, and to its error writer below the message of a
 * CommandLineError, with exit code 2. A RecordingError gets a single line without this text. The
 * string takes no part in parsing and nothing in it is computed, so when an option, default or
 * limit changes in the code that applies it, the wording here has to be changed by hand.
 */
namespace Ridgeline.CommandLine;

/// <summary>The usage text printed by --help and after a bad command line.</summary>
internal static class Usage
{
    /// <summary>
    /// In this raw string the whitespace before the closing quotes is cut from each line: the Usage
    /// line, eight spaces in like the quotes, prints at the margin, and an option line, ten in,
    /// keeps two. A non-blank line indented less than the quotes does not compile. Several numbers
    /// repeat values held elsewhere: 1280x720 is RunSession's WindowWidth and WindowHeight, seed 1
    /// and the warning level are RunOptions defaults, and the 60 m and 40 m of --look are
    /// LookView's KillMetres and ExplosionMetres. The text ends without a newline, so callers print
    /// it with WriteLine.
    /// </summary>
    public const string Text = """
        Usage: Ridgeline [options]

          --scene NAME|INDEX    start in that scene (default: build index 0)
          --headless            no window, no audio device; fixed 60 Hz frames as fast as possible
          --frames N            stop after N frames
          --seconds S           stop after S seconds of game time
          --autoplay            the built-in bot plays
          --bot-skill SKILL     full (default: reads the whole scene) or newcomer (plays
                                the wave mode from what is drawn, at a new player's pace)
          --until EVENT         stop when EVENT happens (scene:NAME, wave-complete,
                                game-completed, player-dead); the run fails if it never does
          --prefs PATH          the stored-settings file to use (a regular file, or none yet)
          --leaderboard PATH    the local leaderboard file (default: beside the settings
                                in the data folder)
          --set KEY=VALUE       write a stored setting before start: an integer (that fits
                                an int), a finite number with a point or an exponent, or
                                text of up to 4096 characters (repeatable)
          --report PATH|-       write a JSON summary at exit (- for standard output)
          --screenshot PATH     save a PNG (name ending in .png) of the last frame (window)
          --width N, --height N the screen size, of the window or a headless run: 800 to
                                7680 by 600 to 4320 (default 1280x720)
          --fullscreen          start in full screen
          --seed N              seed of the random generator (default 1)
          --no-ads              never request an advert
          --mute                no sound
          --developer           enable the developer keys
          --log-level LEVEL     debug, info, warning (default), error or off
          --log-file PATH       also write the log to a file
          --bench               print frame-time statistics at exit (to standard error
                                when --report - holds standard output)
          --bench-passes        with them, time each render pass and count its pixels (window)
          --record PATH         write the run's recording (input per frame, state each
                                second); games in the window are also kept in replays/
          --replay PATH         play a recording: headless as fast as possible, or in the
                                window (SPACE pause, RIGHT next frame, UP/DOWN speed x0.25
                                to x4, ESC close); it never writes settings or leaderboard
          --replay-from N       a replay in the window starts showing at frame N
          --replay-kill N       K in a replay in the window jumps to frame N (the final kill)
          --look VIEW           developer: frame a view for a screenshot through the
                                player's controls: scope:METRES (the deepest scope step
                                on a wave soldier about that far off), kill (the same at
                                60 m, and a head shot), explosion (a survival explosive
                                about 40 m off, shot unscoped)
          --fixed-step          developer: the window advances 1/60 s per drawn frame, as
                                a headless run does, so a screenshot repeats
          --help                show this text

        Output paths (--report, --log-file, --screenshot) must be files that can be written
        in folders that exist; they are checked before the run starts.

        Exit codes: 0 done, 1 the run failed (or a replay left its recording), 2 bad command
        line (or a recording of another format).
        """;
}
