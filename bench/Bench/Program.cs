/*
 * Hands the command line to one benchmark and returns that benchmark's result as the process exit
 * code. The first argument picks the benchmark by exact, case-sensitive match, and the remaining
 * arguments go to it unparsed, so each benchmark reads its own options. A name that matches
 * nothing gets the usage text instead.
 */
namespace Kitchen.Bench;

/// <summary>Console benchmarks, chosen by the first argument: <c>dotnet run -c Release --project bench/Bench -- engine</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        // The mode name is dropped here: "nav --walkers 50" reaches NavBench as "--walkers", "50".
        // The length check gives a lone mode an empty array, never null.
        string[] rest = args.Length > 1 ? args[1..] : Array.Empty<string>();
        switch (mode)
        {
            case "engine": return EngineBench.Run(rest);
            case "render": return RenderBench.Run(rest);
            case "interaction": return InteractionBench.Run(rest);
            case "relays": return RelaysBench.Run(rest);
            case "kitchen": return KitchenBench.Run(rest);
            case "coldstart": return ColdStartBench.Run(rest);
            case "stations": return StationsBench.Run(rest);
            // A result other than 0 can come from the measurement itself: this one returns 1 when
            // the dish is not delivered or a steady frame takes 1 ms or more.
            case "stove": return StoveBench.Run(rest);
            case "nav": return NavBench.Run(rest);
            // This mode takes no options and is left out of the usage text below. BareMode must
            // stay a compile-time constant to serve as a case label, and must differ from the
            // names above.
            case ColdStartBench.BareMode: return ColdStartBench.Bare();
            default:
                Console.WriteLine("Usage: Kitchen.Bench <mode> [options]");
                Console.WriteLine("  engine   one frame of a busy scene plus a look ray, then with twenty walking characters: time and managed allocation");
                Console.WriteLine("  render   1,500 props and the HUD in the window, against a bare draw loop (--scene Gameplay_2: the real kitchen)");
                Console.WriteLine("  interaction  the look check and every item and fixture tween of a 300-object kitchen");
                Console.WriteLine("  relays   walking about: input relay, sliding body, camera follower and the shared glow pulse");
                Console.WriteLine("  kitchen  the real kitchen played by the autoplayer (green tea; \"all\" for every recipe): frame time and allocation of the game alone;");
                Console.WriteLine("           --game PATH: the same from a built executable (e.g. dist/linux-x64/Kitchen.Desktop) through its --frame-stats line");
                Console.WriteLine("  stations the real kitchen headless: steady frames while the blender runs, the pizza bakes and the cake's plate turns");
                Console.WriteLine("  stove    the real kitchen headless while a stove dish is cooked (--recipe NAME), and its steady frame");
                Console.WriteLine("  nav      paths across a large floor (--walkers N, 320): time of one path, the slowest, and all walkers asking at once");
                Console.WriteLine("  coldstart  process start to the first drawn frame: the game (published build) against a bare raylib window");
                // No argument, or an empty one, counts as asking for help and exits with 0. An
                // unknown mode exits with 2, so a script that misspells one sees a failure.
                return mode.Length == 0 ? 0 : 2;
        }
    }
}
