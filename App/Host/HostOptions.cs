namespace App.Host;

/// <summary>Command-line options of the desktop host.</summary>
public sealed record HostOptions
{
    public const string Usage = "usage: App [--help] [--frames N [--frame-time M]] [--screenshot FILE] [--offline] [--width W --height H] [--debug-panel] [--scene NAME] [--showcase SKIN] [--home | --level CITY:MODE:NUMBER | --level MODE:TID] [--multisampling on|off] [--dump-meshes FILE]";

    /// <summary>What each option does, printed by --help.</summary>
    public const string Help = Usage + """


          --help                  print these options and exit
          --frames N              quit after N frames, counted from when the view asked for is up
          --frame-time M          with --frames: lift the frame-rate cap and print the average time of the last M frames
          --screenshot FILE       write a PNG of the last frame to FILE
          --offline               start with the network treated as gone
          --width W, --height H   window size in pixels (540x960 by default)
          --debug-panel           open the debug options panel with every category expanded
          --scene NAME            show only the named level scene from its perch
          --showcase SKIN         open the weapon showcase on SKIN once the game has started
          --home                  answer the consent popup and dialogues with the pointer on the way to the home screen
          --level CITY:MODE:NUMBER, --level MODE:TID
                                  the same, then load that level (or the first level using template TID) and press its Play
          --multisampling on|off  force multisampling (by default on with a hardware GL renderer, off on a software one)
          --dump-meshes FILE      write what the last frame drew (meshes, lighting, sky) to FILE (for Bench/window-bench.sh)

        Mouse is the touch, Esc is the back key, F1 opens and closes the debug options panel.
        ORLISK_DATA_DIR sets the data folder; TESSIK_PASSPHRASE the stores' pass phrase.
        """;

    /// <summary>Print <see cref="Help"/> and exit without opening a window.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Run this many frames, then quit cleanly (smoke tests).</summary>
    public int? Frames { get; init; }
    /// <summary>With <see cref="Frames"/>: print the average time of the last this many frames, uncapped (frame-rate comparisons).</summary>
    public int? FrameTime { get; init; }
    /// <summary>Write a PNG of the last frame here before quitting.</summary>
    public string? Screenshot { get; init; }
    /// <summary>Start with the network treated as gone.</summary>
    public bool Offline { get; init; }
    /// <summary>Open the debug options panel, every category expanded, from the start (screenshots of it).</summary>
    public bool DebugPanel { get; init; }
    /// <summary>Show only this level scene, from its perch, in place of starting the game (screenshots of the world).</summary>
    public string? Scene { get; init; }
    /// <summary>Open the weapon showcase on this skin once the game has started (screenshots of the rifle models).</summary>
    public string? Showcase { get; init; }
    /// <summary>Answer what the game asks on the way to the home screen, as a player does (frame times and shots of home).</summary>
    public bool Home { get; init; }
    /// <summary>Load this level once the game has reached home, answering on the way as <see cref="Home"/> does (tour screenshots of the content).</summary>
    public LevelChoice? Level { get; init; }
    /// <summary>Forces multisampling on or off; null leaves it to the renderer (off on a software one).</summary>
    public bool? Multisampling { get; init; }
    /// <summary>Write what the last frame drew here (the window bench's bare redraw).</summary>
    public string? DumpMeshes { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string? Error { get; init; }

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (args[i])
            {
                case "--frames" when int.TryParse(Next(), out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                case "--frame-time" when int.TryParse(Next(), out var measured) && measured > 0:
                    options = options with { FrameTime = measured };
                    break;
                case "--screenshot" when Next() is { Length: > 0 } file:
                    options = options with { Screenshot = file };
                    break;
                case "--scene" when Next() is { Length: > 0 } scene:
                    options = options with { Scene = scene };
                    break;
                case "--showcase" when Next() is { Length: > 0 } skin:
                    options = options with { Showcase = skin };
                    break;
                case "--level" when Next() is { } text && LevelChoice.Parse(text) is { } level:
                    options = options with { Level = level };
                    break;
                case "--multisampling" when Next() is "on" or "off":
                    options = options with { Multisampling = args[i] == "on" };
                    break;
                case "--dump-meshes" when Next() is { Length: > 0 } dump:
                    options = options with { DumpMeshes = dump };
                    break;
                case "--help" or "-h":
                    return options with { ShowHelp = true };
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--home":
                    options = options with { Home = true };
                    break;
                case "--debug-panel":
                    options = options with { DebugPanel = true };
                    break;
                case "--width" when int.TryParse(Next(), out var w) && w >= 200:
                    options = options with { Width = w };
                    break;
                case "--height" when int.TryParse(Next(), out var h) && h >= 200:
                    options = options with { Height = h };
                    break;
                default:
                    return options with { Error = $"Unknown or incomplete option '{args[i]}'." };
            }
        }
        if (options.FrameTime is { } n && !(options.Frames > n)) return options with { Error = "--frame-time M needs --frames N with N larger than M." };
        return options;
    }
}
