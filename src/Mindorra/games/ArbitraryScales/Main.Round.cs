using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.ArbitraryScales;

public sealed partial class Main
{
    private PuzzleGenerator? _generator;
    /// <summary>The last round that could be built, with its weights, kept for a round that cannot.</summary>
    private (ScalesPuzzle Puzzle, List<ArbitraryWeight> Weights)? _lastComplete;

    /// <summary>
    /// Builds one round: the weights in play and their masses, the scales' baskets, the scale grid, the answer row
    /// and the prompt. A round whose tilts would not single out the answer is built anew; when no build succeeds the
    /// last complete set of scales is shown again.
    /// </summary>
    public void SetupTest()
    {
        var d = currentDifficulty;
        Log.Info($"weights: {d.totalWeights}, range: {d.weightsPerBasketMin}=>{d.weightsPerBasketMax}, answers: {d.answerWeights}");
        if (d.totalWeights < d.answerWeights) d.totalWeights = d.answerWeights;
        foreach (var w in allWeights)
            if (string.IsNullOrEmpty(w.shapeName) && w.sprite != null) w.Shape = w.sprite.SpriteName;

        var inPlay = allWeights.RandomSubsetUniform(d.totalWeights);
        var built = _generator!.Generate(d.totalWeights, d, allScales.Length);
        if (built != null) _lastComplete = (built, inPlay);
        else if (_lastComplete is { } last)
        {
            Log.DeveloperWarning($"no certain puzzle in {PuzzleGenerator.MaxBuilds} builds; the last complete set is shown again");
            (built, inPlay) = last;
        }
        else
        {
            Log.DeveloperWarning($"no certain puzzle in {PuzzleGenerator.MaxBuilds} builds; the weights are shown in a chain");
            built = PuzzleGenerator.Chain(d.totalWeights, d.answerWeights, allScales.Length);
            _lastComplete = (built, inPlay);
        }
        puzzle = built;
        Log.Info($"The generation loop executed {built.Attempts} times in {built.Builds} builds");

        activeWeights = inPlay;
        foreach (var w in allWeights) w.GameObject.SetActive(false);
        for (var i = 0; i < activeWeights.Count; i++)
        {
            activeWeights[i].GameObject.SetActive(true);
            activeWeights[i].Weight = (i + 1) * d.massDifference;
        }
        var size = (int)((100 - 20 * d.weightsPerBasketMax) * basketWeightScale);

        activeScales.Clear();
        LayOutScales(built.Scales.Count);
        var n = built.Scales.Count;
        for (var i = 0; i < n; i++) FillScale(allScales[i], built.Scales[i], i, n, size);
        for (var i = 0; i < activeScales.Count; i++)
            if (allScales[i].bounceTween is { } bounce)
            {
                var s = n > maxPerColumn ? twoColumnScale : 1f;
                bounce.To = new System.Numerics.Vector3(s, s, 1f);
            }

        answerWeight = activeWeights[built.AnswerRank];
        ShowPrompt(LocalizationManager.Get(PromptKey), animate: false).Forget(nameof(Main) + ".ShowPrompt");
        var answers = built.AnswerRanks.Select(r => activeWeights[r]).ToHashSet();
        foreach (var w in allWeights) w.GameObject.SetActive(answers.Contains(w));
        weightsGrid?.Reposition();
    }

    /// <summary>One column up to <see cref="maxPerColumn"/> scales, two beyond, spread over the column's height.</summary>
    private void LayOutScales(int filled)
    {
        if (scalesGrid != null)
        {
            var (perLine, cellHeight) = ScaleGrid(filled, maxPerColumn, defaultScaleSpacing);
            scalesGrid.MaxPerLine = perLine;
            scalesGrid.CellHeight = cellHeight;
        }
        for (var i = 0; i < allScales.Length; i++) allScales[i].GameObject.SetActive(i < filled);
        scalesGrid?.Reposition();
    }

    /// <summary>The scale grid's items per line and cell height for <paramref name="filled"/> scales.</summary>
    public static (int PerLine, float CellHeight) ScaleGrid(int filled, int maxPerColumn, float defaultSpacing) =>
        (filled > maxPerColumn ? 2 : 1, defaultSpacing * maxPerColumn / Math.Max(1, Math.Min(filled, maxPerColumn)));

    private void FillScale(Scale scale, ScaleSides sides, int index, int planned, int size)
    {
        scale.GameObject.SetActive(true);
        scale.TweenDelayOffset = scaleTweenDelay * (index + 1);
        scale.RotateTweenDelay = scaleTweenDelay * (index + 1) + scaleTweenDelay * planned;
        scale.ResetBaskets();
        var left = sides.Left.ToList();
        var right = sides.Right.ToList();
        left.Shuffle();
        right.Shuffle();
        foreach (var rank in left) AddCopy(scale.LeftBasket, activeWeights[rank], size);
        foreach (var rank in right) AddCopy(scale.RightBasket, activeWeights[rank], size);
        Log.Info(scale.GameObject.Name + ": {" + Masses(left) + "} <=> {" + Masses(right) + "}");
        activeScales.Add(scale);
        scale.RotationLocked = true;
    }

    private void AddCopy(Basket basket, ArbitraryWeight pattern, int size)
    {
        var copy = Instantiate(pattern.GameObject, basket.Transform);
        copy.SetActive(true);
        var weight = copy.GetComponent<ArbitraryWeight>()!;
        weight.Init();
        if (copy.GetComponent<HitArea>() is { } hit) hit.Enabled = false;
        weight.Weight = pattern.Weight;
        weight.ShapeNameFormat = scaleWeightShapeFormat;
        weight.Shape = pattern.shapeName;
        basket.AddWeight(weight, size);
    }

    private string Masses(IEnumerable<int> ranks) => string.Join(" ", ranks.Select(r => activeWeights[r].Weight));
}
