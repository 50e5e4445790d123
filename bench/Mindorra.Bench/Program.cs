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
            case "ui": return UiBench.Run();
            case "result-panel": return ResultPanelBench.Run();
            case "puzzles": return PuzzleBench.Run();
            case "difficulty": return DifficultyBench.Run();
            case "scales": return ScalesBench.Run();
            case "paths": return PathBench.Run();
            case "vials": return VialBench.Run();
            case "letter-rounds": return LetterRoundsBench.Run();
            case "server": return ServerLoadBench.RunAsync(args).GetAwaiter().GetResult();
            case "server-data": return ServerDataGenerator.Run(args);
            default:
                Console.WriteLine("usage: dotnet run -c Release --project bench/Mindorra.Bench -- <benchmark>");
                Console.WriteLine("benchmarks: tweens, settings, frame, frame-kit, ui, result-panel, puzzles, difficulty, scales, vials, letter-rounds, paths, window (needs a display), startup and idle [game] (need a display and a Release build of the desktop program), road, game SCENE [level] (one game played headless by its automatic player), server [workers] [seconds] [data folder], server-data DIR [users] (a generated population for server)");
                return 0;
        }
    }
}
