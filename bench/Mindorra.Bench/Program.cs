/*
 * Picks one benchmark by the first command-line argument and hands its result back as the process
 * exit code. Control goes straight from the switch to that benchmark's static method. Benchmarks
 * with parameters get either the whole argument array or the part after the name, so a case and
 * the method it calls must agree on the index where the parameters start.
 */
namespace Mindorra.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "tweens": return TweenBench.Run();
            case "settings": return SettingsBench.Run();
            case "frame": return FrameBench.Run();
            case "frame-kit": return FrameBench.RunKit();
            case "window": return WindowBench.Run();
            case "startup": return StartupBench.Run();
            case "idle": return IdleBench.Run(args);
            case "road": return RoadBench.Run();
            case "game": return GameBench.Run(args);
            // The name is cut off here, so for "open --level 3 X" the callee finds "--level" at
            // index 0.
            case "open": return OpenBench.Run(args[1..]);
            case "ui": return UiBench.Run();
            case "result-panel": return ResultPanelBench.Run();
            case "puzzles": return PuzzleBench.Run();
            case "difficulty": return DifficultyBench.Run();
            case "generators": return GeneratorBench.Run(args[1..]);
            // The single-game names of earlier benchmarks: one game's rows of the generators table.
            case "scales": return GeneratorBench.Run(["ArbitraryScales"]);
            case "paths": return GeneratorBench.Run(["ROruv"]);
            case "vials": return GeneratorBench.Run(["RuvuvirivuDovev"]);
            case "letter-rounds": return GeneratorBench.Run(["LetterGetter"]);
            // Main is synchronous, so it blocks until the run ends; the whole array is passed
            // because RunAsync reads the workers from args[1].
            case "server": return ServerLoadBench.RunAsync(args).GetAwaiter().GetResult();
            case "server-data": return ServerDataGenerator.Run(args);
            // An empty command line makes FirstOrDefault return null, which matches no case and
            // ends here like an unknown name.
            default:
                Console.WriteLine("usage: dotnet run -c Release --project bench/Mindorra.Bench -- <benchmark>");
                Console.WriteLine("benchmarks: tweens, settings, frame, frame-kit, ui, result-panel, puzzles, difficulty, generators [game…] (every game's round builder: ms per round and counted work at three levels; scales, vials, letter-rounds and paths give one game's rows), window (needs a display), startup and idle [menu | game…] (need a display and a Release build of the desktop program), road, game SCENE [level] [--jit] (one game played headless by its automatic player), open [--level N] [--jit] SCENE… (the build and first frames of games opened in turn; --jit names the methods the main thread compiled), server [workers] [seconds] [data folder or -] [runs] (each figure against its goal), server-data DIR [users] (a generated population for server)");
                return 0;
        }
    }
}
