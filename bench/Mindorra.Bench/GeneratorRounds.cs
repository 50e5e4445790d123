/*
 * Supplies the round builders that GeneratorBench times, in three stages. Enumerating All loads a
 * game's configuration; calling ForLevel picks the level's difficulty and prepares what its rounds
 * share; the Action it returns builds one round, and only that call is timed. The Leveled helpers
 * cover games whose difficulty is interpolated, while one game indexes a list of levels instead.
 * Variables captured by an Action carry history from round to round and start afresh with each
 * ForLevel call, so work moved between the stages changes what the benchmark measures.
 */
using Mindorra.Platform.Assets;
using static Mindorra.GameFramework;

namespace Mindorra.Bench;

/// <summary>
/// The round builders of the games, each called as its game calls it when a round starts: from the difficulty of a
/// level to one built round. What a builder needs once per session (word lists, level files, tables) is read before
/// the timing starts.
/// </summary>
public static class GeneratorRounds
{
    /// <summary>A game's builder: its top level and, for a level, the call that builds one round.</summary>
    public sealed record Builder(string Game, int MaxLevel, Func<int, Action> ForLevel);

    /// <summary>
    /// Turns a level into the fraction that Interpolate takes: level 5 of 10 gives 0.5. The cast
    /// comes before the division, since whole-number division would give 0 for each level below the
    /// top. A game with maxLevel 0 gets 0 directly, because 0f / 0 is not a number.
    /// </summary>
    static Builder Leveled<TDifficulty>(string game, XmlConfig config, Func<float, TDifficulty> interpolate, Func<TDifficulty, Action> round) =>
        new(game, config.maxLevel, level => round(interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel)));

    /// <summary>A game whose configuration interpolates its levels; <paramref name="game"/> is its folder's name, then what it builds in brackets.</summary>
    static Builder Leveled<TConfig, TDifficulty>(string game, Func<TConfig, TDifficulty, Action> round)
        where TConfig : XmlConfig, IInterpolatedConfig<TDifficulty>, new()
    {
        // Only the text before " (" names the configuration: "ROruv (paths)" loads "ROruv", and a
        // name without brackets is used whole. The full text stays the row's name.
        var config = GameConfigLoader.Load<TConfig>(game.Split(" (")[0]);
        return Leveled(game, config, config.Interpolate, d => round(config, d));
    }

    /// <summary>
    /// Being an iterator, it loads each configuration only when the enumeration reaches that game,
    /// so one that fails to load stops the run there and not at the start.
    /// </summary>
    public static IEnumerable<Builder> All()
    {
        yield return Leveled<Games.Tourist.Tourist.Config, Games.Tourist.Tourist.Config.Difficulty>("Tourist", (_, d) =>
        {
            // Templates and board size depend only on the level, so they are made here, and the
            // timed call is the partition alone.
            var templates = Games.Tourist.ShapeTemplates.Make();
            var size = Games.Tourist.BoardSize.For(d.shapes);
            return () => Games.Tourist.Partition.Build(size.Rows, size.Width, templates);
        });
        // The outer lambda prepares nothing; the inner one is the timed round, with its arguments
        // read from the difficulty at each call.
        yield return Leveled<Games.SuperConnector.SuperConnector.Config, Games.SuperConnector.SuperConnector.Config.Difficulty>("SuperConnector", (_, d) =>
            () => Games.SuperConnector.SlotGenerator.Generate(d.gridSize.width, d.gridSize.height, d.answers, d.minWordLength, d.maxWordLength,
                Games.SuperConnector.SuperConnectorPictures.ShapeNames));
        yield return Leveled<Games.ArbitraryScales.Config, Games.ArbitraryScales.Difficulty>("ArbitraryScales", (_, d) =>
        {
            // The weight rows are loaded and parsed once per level, and the generator built from
            // them serves all of that level's rounds.
            var generator = new Games.ArbitraryScales.PuzzleGenerator(
                Games.ArbitraryScales.WeightCombinations.Parse(Games.ArbitraryScales.WeightCombinations.LoadRows(), 6, 7));
            // Keeps the total from falling below the number of answer weights: a total of 3 with 4
            // answer weights becomes 4.
            var weights = Math.Max(d.totalWeights, d.answerWeights);
            return () => generator.Generate(weights, d, Games.ArbitraryScales.ArbitraryScalesLayout.ScaleObjects);
        });
        yield return Leveled<Games.RuvuvirivuDovev.Config, Games.RuvuvirivuDovev.Difficulty>("RuvuvirivuDovev (vials)", (_, d) =>
        {
            var previous = 0;
            // Each round passes in the target of the one before. If Generate returns null, the old
            // target is kept for the next call.
            return () => previous = Games.RuvuvirivuDovev.VialGenerator.Generate(d, previous)?.Target ?? previous;
        });
        yield return Leveled<Games.ROruv.Config, Games.ROruv.Difficulty>("ROruv (paths)", (_, d) =>
        {
            // Called for its effect on d.gridSize itself, since no result is used; it must come
            // before the paths below read that size.
            Games.ROruv.GridShape.Clamp(d.gridSize);
            // The constructor does the building, so creating the object is the whole round and the
            // variable is not read.
            return () => { var path = new Games.ROruv.Path(d.gridSize, d.pathLength); };
        });
        yield return Leveled<Games.VodaRuruvoz.Config, Games.VodaRuruvoz.Difficulty>("VodaRuruvoz (fruit slots)", (_, d) =>
            () => Games.VodaRuruvoz.PuzzleGenerator.Generate(d, Games.VodaRuruvoz.VodaRuruvozLayout.GridSize,
                Games.VodaRuruvoz.VodaRuruvozLayout.FruitPictures.Length));
        yield return Leveled<Games.NPuzzle.NPuzzle.Config, Games.NPuzzle.NPuzzle.Config.Difficulty>("NPuzzle (fruit swap)", (_, d) => () =>
        {
            var n = d.gridSize.size;
            // The board is made anew for each round because Scramble then works on this same
            // values object; sharing one board would scramble an already scrambled one.
            var values = Games.NPuzzle.LatinBoard.Start(n, RandomExtensions.RandomRange(0, n) + 1);
            Games.NPuzzle.LatinBoard.Scramble(values, n, d.SwapToSolve);
        });
        yield return Leveled<Games.GridLock.GridLock.Config, Games.GridLock.GridLock.Config.Difficulty>("GridLock (stored boards)", (_, d) =>
        {
            // The stored boards are read and parsed once. A round only draws a target within the
            // level's move limits, picks a layout for it and turns the text into blocks.
            var records = Games.GridLock.LevelFile.Parse(AssetStore.ReadText(Games.GridLock.LevelFile.AssetPath));
            return () =>
            {
                var target = Games.GridLock.TargetDraw.Target(records, d.targetMovesMin, d.targetMovesMax);
                var rows = Games.GridLock.LayoutText.Rows(Games.GridLock.TargetDraw.Layout(records, target, ""));
                // Rows can return null for a layout, and then the round ends without building
                // blocks.
                if (rows != null) Games.GridLock.LayoutText.Blocks(rows);
            };
        });
        yield return Leveled<Games.LatinSquares.LatinSquares.Config, Games.LatinSquares.LatinSquares.Config.Difficulty>("LatinSquares (stored boards)", (_, d) =>
        {
            // The data class is a component, so it needs a GameObject to live on, and the engine
            // has to be initialised before this runs, as GeneratorBench.Run does. DoLoad comes
            // before the first Find so that loading stays out of the timing.
            var data = new Mindorra.Platform.Scene.GameObject("Data").AddComponent<Games.LatinSquares.LatinSquaresData>();
            data.DoLoad();
            return () => data.Find(d.size, d.complexity);
        });
        yield return Leveled<Games.NestingBirds.NestingBirds.Config, Games.NestingBirds.NestingBirds.Config.Difficulty>("NestingBirds (branches)", (_, d) =>
        {
            var graph = Games.NestingBirds.CategoryFile.Parse(AssetStore.ReadText(Games.NestingBirds.NestingBirds.CategoryFilePath));
            return () =>
            {
                var nests = Games.NestingBirds.BranchDraw.Categories(graph.Root!, d.nests, d.discreteness);
                // When no set of categories is returned, the round ends here and its time covers
                // only that attempt.
                if (nests == null) return;
                // One word is picked for each category in the pool, so the cost of a round grows
                // with the pool that d.answers asks for. The words are not kept.
                foreach (var asked in Games.NestingBirds.BranchDraw.Pool(nests, d.answers))
                    Games.NestingBirds.RoundWord.Pick(asked, d.relatedness, nests);
            };
        });
        yield return Leveled<Games.LetterGetter.LetterGetter.Config, Games.LetterGetter.LetterGetter.Config.Difficulty>("LetterGetter", (_, d) =>
        {
            var words = Games.LetterGetter.WordList.Parse(AssetStore.ReadText(Games.LetterGetter.WordList.AssetPath));
            // Matching the whole word list against the level's pattern happens once, here; the
            // timed call starts from the finished candidates.
            var candidates = Games.LetterGetter.WordPattern.Match(Games.LetterGetter.WordPattern.AnyWord(d.letters), words);
            return () => Games.LetterGetter.RoundGenerator.Generate(candidates, d, 12);
        });
        yield return Leveled<Games.NumberNodes.NumberNodes.Config, Games.NumberNodes.NumberNodes.Config.Difficulty>("NumberNodes", (_, d) =>
        {
            // The board's shape is fixed by the level's grid size, so rounds share it and only the
            // deal is timed.
            var shape = Games.NumberNodes.BoardShape.Even(d.gridSize.width, d.gridSize.height);
            return () => Games.NumberNodes.BoardDeal.Make(shape, d.value.low, d.value.high, d.pathLength);
        });
        yield return Leveled<Games.RiduruvIdorerav.Config, Games.RiduruvIdorerav.Difficulty>("RiduruvIdorerav (pyramid)", (_, d) =>
        {
            // The shape is derived once from the difficulty, and each round draws a new pyramid
            // from it.
            var shape = Games.RiduruvIdorerav.ExpressionShape.Of(d);
            return () => Games.RiduruvIdorerav.PyramidDraw.Draw(shape, d.rows, d.answerDifference);
        });
        yield return Leveled<Games.VizazevezoRuvi.Config, Games.VizazevezoRuvi.Difficulty>("VizazevezoRuvi (equation race)", (_, d) =>
        {
            var previous = 0;
            // The last equation's X goes into the next call, and a null result leaves it as it
            // was.
            return () => previous = Games.VizazevezoRuvi.EquationBuilder.SetupEquation(d.gameMode, d.number1, d.number2, previous)?.X ?? previous;
        });
        yield return Leveled<Games.RadavOvazez.Config, Games.RadavOvazez.Difficulty>("RadavOvazez", (config, d) => () =>
        {
            // A new pool for each round lets uniqueness start over; with a shared one, the answers
            // of earlier rounds would still count as taken.
            var pool = new Games.RadavOvazez.AnswerPool();
            for (var i = 0; i < Games.RadavOvazez.RadavOvazezLayout.Tiles + config.maxIncorrectAnswers; i++) pool.CreateUniqueAnswer(d.diffLevel, d.maxValue);
        });
        // Loaded here because this game goes through the first Leveled overload, which takes the
        // configuration and its Interpolate as separate arguments.
        var fireLine = GameConfigLoader.Load<Games.FireLine.Config>("FireLine");
        yield return Leveled("FireLine", fireLine, fireLine.Interpolate, d =>
        {
            var answers = new List<int>();
            // Each new answer is drawn with those already chosen at hand. The finished list then
            // stays the same for all rounds of the level.
            for (var i = 0; i < d.numberOfAnswers; i++) answers.Add(Games.FireLine.NumberGenerator.NewAnswer(d.answerRange, answers));
            var field = new List<int>();
            return () =>
            {
                // Drops the three oldest numbers once more than eight are on the field, so that
                // Next works against a field partly filled by earlier rounds. With two numbers a
                // round the count runs 2, 4, 6, 8, 10, then 9, 8 and 10 again.
                if (field.Count > 8) field.RemoveRange(0, 3);
                // At least two numbers are added, even if the level's lower limit is 0 or 1. Each
                // one is added to the field before the next is drawn, so the later draw sees it.
                for (var k = 0; k < Math.Max(2, d.numbersPerRow.low); k++)
                    field.Add(Games.FireLine.NumberGenerator.Next(field, answers, d.numberRange, d.hardSolutionChance));
            };
        });
        yield return Leveled<Games.Puffer.Config, Games.Puffer.Difficulty>("Puffer", (_, d) =>
        {
            // Both text files are read and parsed before the timing; the round receives the
            // riddles, the bad words and the number of board cells, columns times rows.
            var all = Games.Puffer.RiddleList.Read(AssetStore.ReadText(Games.Puffer.Main.RiddleFile));
            var badWords = Games.Puffer.RiddleList.ReadBadWords(AssetStore.ReadText(Games.Puffer.Main.BadWordsFile));
            return () => Games.Puffer.RoundGenerator.Build(all, d, Games.Puffer.PufferLayout.Columns * Games.Puffer.PufferLayout.Rows, badWords);
        });
        yield return Leveled<Games.RubiksFace.RubiksFace.Config, Games.RubiksFace.RubiksFace.Config.Difficulty>("RubiksFace", (_, d) =>
            () => Games.RubiksFace.RoundMaker.Make(d.ColorCount, d.Swaps, Games.RubiksFace.RubiksFaceLayout.TileColours.Length));
        var zavovo = GameConfigLoader.Load<Games.ZavovoVozir.Config>("ZavovoVozir");
        yield return Leveled("ZavovoVozir", zavovo, zavovo.Interpolate, d => () => Games.ZavovoVozir.BoardGenerator.Generate(d));
        yield return Leveled<Games.Mysterium.Mysterium.Config, Games.Mysterium.Mysterium.Config.Difficulty>("Mysterium", (_, d) =>
        {
            var past = new List<Games.Mysterium.Mysterium.MysteriumSlide>();
            return () =>
            {
                // The slides drawn so far are the history for the next one. At 51 the oldest 25 go
                // and the newest 26 stay, so the list stays short while the recent slides an
                // n-back comparison looks at remain.
                if (past.Count > 50) past.RemoveRange(0, 25);
                past.Add(Games.Mysterium.SlideMaker.Next(past, d.nBackValue, d.numShapes, d.shapeSimilarPercent, Games.Mysterium.MysteriumLayout.Shapes).Slide);
            };
        });
        yield return Leveled<Games.VidOzuRod.Config, Games.VidOzuRod.Difficulty>("VidOzuRod", (config, d) =>
        {
            // The rounding depends on the configuration and the level only, so it is done once and
            // the generator works from its result.
            var rounded = Games.VidOzuRod.Main.Rounded(config, d);
            return () => Games.VidOzuRod.RoundGenerator.Generate(rounded);
        });
        yield return Leveled<Games.ShopKeeper.Config, Games.ShopKeeper.Difficulty>("ShopKeeper", (_, d) =>
            () => Games.ShopKeeper.RoundPlan.Draw(Games.ShopKeeper.ShopKeeperProducts.Names, d.shelves, d.columns, d.answers, d.entireColumnFrequency, d.entireRowFrequency));
        yield return Leveled<Games.HamsterMath.HamsterMath.Config, Games.HamsterMath.HamsterMath.Config.Difficulty>("HamsterMath", (_, d) =>
        {
            // Maps a count that starts at 1 to enum values that start at 0: numberOfStimuli 1
            // becomes the value 0.
            var type = (Games.HamsterMath.HamsterMath.GameType)(d.numberOfStimuli - 1);
            var numbers = new Games.HamsterMath.HamsterMath.Range(d.numberRange.low, d.numberRange.high);
            return () =>
            {
                // The candidates are worked out again in each round, so this search is part of the
                // measured time, unlike the word matching of LetterGetter.
                var candidates = Games.HamsterMath.ValueDraw.Candidates(type, numbers, d.numberOfOperators, d.answerRange.low, d.answerRange.high);
                Games.HamsterMath.ValueDraw.Draw(candidates, RandomExtensions.RandomRange(d.hamsterCountRange.low, d.hamsterCountRange.high));
            };
        });
        yield return Leveled<Games.DudeduzIruv.Config, Games.DudeduzIruv.Difficulty>("DudeduzIruv", (config, d) =>
        {
            // Build takes these three by reference, so what it writes to them is what the next
            // round starts from.
            var (mode, sequence, last) = (Games.DudeduzIruv.GameMode.None, 0, "");
            return () =>
            {
                Games.DudeduzIruv.SwarmRound.Build(ref mode, ref sequence, ref last, d, config, Games.DudeduzIruv.FishLooks.Types,
                    Games.DudeduzIruv.FishLooks.ColorNames, 12, Games.DudeduzIruv.DudeduzIruvLayout.AnswerAreaSize);
                // Advanced here, after the build, so the first round of a level sees 0.
                sequence++;
            };
        });
        yield return Leveled<Games.ShapeChef.Config, Games.ShapeChef.Difficulty>("ShapeChef", (_, d) =>
        {
            var traits = new Games.ShapeChef.CakeTraits(Games.ShapeChef.ShapeChefLayout.CakeTypes, Games.ShapeChef.ShapeChefLayout.GlazeTypes,
                Games.ShapeChef.ShapeChefLayout.ToppingTypes, [Games.ShapeChef.ShapeChefLayout.SmallCakeSize, Games.ShapeChef.ShapeChefLayout.LargeCakeSize]);
            // A tray has one cake per grid cell: a grid 4 wide and 3 high gives 12.
            var trayCakes = d.gridSize.width * d.gridSize.height;
            return () =>
            {
                // A new recipe for each round keeps one round's state out of the next, while the
                // traits are shared. The orders are drawn first, because the tray is filled from
                // them.
                var recipe = new Games.ShapeChef.RoundRecipe(traits);
                recipe.FillTray(recipe.DrawOrders(d, trayCakes), d, trayCakes);
            };
        });
        yield return Leveled<Games.ShapesAndShades.Config, Games.ShapesAndShades.Difficulty>("ShapesAndShades", (_, d) =>
        {
            var palette = Games.ShapesAndShades.Palette.Load();
            return () =>
            {
                // The buttons are drawn anew in each round, and the copies made by the ToList
                // calls below count towards its time.
                var buttons = Games.ShapesAndShades.SequenceGenerator.PickButtons(palette.shapeNames, palette.colorNames, palette.colors);
                Games.ShapesAndShades.SequenceGenerator.Generate(buttons.Colors.ToList(), buttons.Shapes.ToList(), palette.shapeNames, palette.colors,
                    palette.colorNames.Length, d.sequence, d.matchColorFrequency);
            };
        });
        yield return Leveled<Games.SkiSpree.Config, Games.SkiSpree.Difficulty>("SkiSpree", (_, d) =>
        {
            // The table is loaded once, and only the numbers of its colours and shapes go into the
            // plan.
            var shapes = Games.SkiSpree.ShapeTable.Load();
            return () => Games.SkiSpree.BatchPlanner.Plan(d, shapes.colors.Length, shapes.shapes.Length);
        });
        yield return Leveled<Games.ZiravaVido.Config, Games.ZiravaVido.Difficulty>("ZiravaVido", (_, d) =>
        {
            var table = Games.ZiravaVido.ShapeTable.Load();
            return () =>
            {
                // Only the sizes of these two subsets are used below, but drawing them is part of
                // the round and takes numbers from the random source.
                var colours = new List<int>().RandomSubset(d.maxColors, table.colors.Length);
                var kinds = new List<int>().RandomSubset(d.maxShapes, table.shapeNames.Length);
                var rule = Games.ZiravaVido.HurdleRules.DrawRule(d.rules, d.minAnswers, kinds.Count, colours.Count);
                // All fences of a round follow the one rule drawn above. Marks decides how many
                // there are and which are marked.
                foreach (var marked in Games.ZiravaVido.HurdleRules.Marks(d))
                    Games.ZiravaVido.HurdleRules.LayFence(d, rule, marked, colours.Count, kinds.Count);
            };
        });
        var rereda = GameConfigLoader.Load<Games.ReredaZidado.Config>("ReredaZidado");
        var reredaLevels = Games.ReredaZidado.WordData.Levels(rereda);
        // Levels are entries of a list here, so the top level is Count - 1 and a level is used as
        // an index with no fraction. With 8 entries the top is 7, and GeneratorBench measures
        // levels 0, 3 and 7.
        yield return new Builder("ReredaZidado", reredaLevels.Count - 1, level =>
        {
            var d = reredaLevels[level];
            var session = Games.ReredaZidado.WordFile.Parse(AssetStore.ReadText(Games.ReredaZidado.Main.WordsAsset), Games.ReredaZidado.Main.WordsAsset);
            // Shared by the rounds of a level: Find receives it when picking a question, and
            // CountDown runs last in each round, so its effect is seen by the next one.
            var reuse = new List<Games.ReredaZidado.Question>();
            return () =>
            {
                var q = Games.ReredaZidado.QuestionPicker.Find(session.Questions, reuse, d.lowestPercentile, d.highestPercentile);
                // The wrong words come from the map entry for the question's own type, so the
                // question has to be picked first.
                Games.ReredaZidado.WrongWords.Find(q.answer, session.WordMap[q.type], d.numAnswers, d.lowestPercentile, d.highestPercentile);
                Games.ReredaZidado.QuestionPicker.CountDown(reuse);
            };
        });
        yield return Leveled<Games.ZuzivadeVorezud.Config, Games.ZuzivadeVorezud.Difficulty>("ZuzivadeVorezud", (_, d) =>
        {
            var book = Games.ZuzivadeVorezud.WordFile.Parse(AssetStore.ReadText(Games.ZuzivadeVorezud.WordFile.AssetPath), Games.ZuzivadeVorezud.WordFile.AssetPath);
            return () =>
            {
                // One round serves d.dragons words, each with its own question and offer, so its
                // cost grows with that number.
                for (var word = 0; word < d.dragons; word++)
                {
                    var q = Games.ZuzivadeVorezud.QuestionDraw.Next(book.Questions, d.lowestPercentile, d.highestPercentile);
                    Games.ZuzivadeVorezud.WordOffer.Build(book, q.Word, q.Antonym, q.Lures, d.knights, d.lowestPercentile, d.highestPercentile);
                }
            };
        });
        yield return Leveled<Games.VozaRuvev.Config, Games.VozaRuvev.Difficulty>("VozaRuvev", (_, d) =>
        {
            var words = Games.VozaRuvev.WordList.Parse(AssetStore.ReadText(Games.VozaRuvev.WordList.AssetPath), Games.VozaRuvev.WordList.AssetPath);
            // Copied to a list once, so that the chooser does not need a new copy of the keys in
            // each round.
            var keys = words.Keys.ToList();
            var s = Games.VozaRuvev.BubbleSettings.Load();
            var style = new Games.VozaRuvev.BubbleStyle(s.scrambledColors, s.definitionColor, s.unscrambledColor, s.scrambleCycles, s.colorHoldCycles);
            var used = new List<string>();
            return () =>
            {
                // The list of used words grows by one each round and is emptied when it holds 21,
                // so the words of earlier rounds then stop counting as used.
                if (used.Count > 20) used.Clear();
                var round = Games.VozaRuvev.RoundWordChooser.Choose(keys, words, d.wordDifficultyRating, used, 4);
                used.Add(round.Right);
                // Uses the word chosen just above to look up its definition, so choosing the word
                // and building the versions are timed together.
                Games.VozaRuvev.DefinitionVersions.Build(words[round.Right].Definition, d, style);
            };
        });
        yield return Leveled<Games.ZodOzodirido.Config, Games.ZodOzodirido.Difficulty>("ZodOzodirido", (_, d) =>
        {
            var tiles = Enumerable.Range(0, d.gridSize).Select(i => new Tile(i)).ToList();
            // The opening trail is drawn before the timing, since DrawNext needs earlier steps to
            // look back at.
            var trail = Games.ZodOzodirido.DogTrail.DrawOpening(tiles, d.nBackValue);
            return () =>
            {
                // Past 50 steps the oldest 25 are dropped; 51 become 26, and the step added below
                // makes 27. The recent end, which the look-back uses, is kept.
                if (trail.Count > 50) trail.RemoveRange(0, 25);
                trail.Add(Games.ZodOzodirido.DogTrail.DrawNext(tiles, trail, d.nBackValue));
            };
        });
    }

    /// <summary>A tile of the dog-house grid (the trail only compares them by reference).</summary>
    sealed class Tile(int index)
    {
        public int Index { get; } = index;
    }
}
