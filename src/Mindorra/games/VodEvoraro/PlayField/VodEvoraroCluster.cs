using Mindorra.Platform.Scene;

namespace Games.VodEvoraro;

/// <summary>A group of dots laid out together in a cell; the cluster at index k of a cell holds k + 1 dots.</summary>
public class VodEvoraroCluster : Behaviour
{
    public List<VodEvoraroAnswer> Answers = new();
    /// <summary>Passes each of its dots' taps on unchanged.</summary>
    public event Action<bool>? OnAnswer;

    private bool _subscribed;

    protected override void Awake() => Subscribe();

    public void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        foreach (var dot in Answers) dot.OnAnswer += Pass;
    }

    private void Pass(bool correct) => OnAnswer?.Invoke(correct);

    /// <summary>Shows the cluster; dot k takes colour k of <paramref name="colors"/>.</summary>
    public void Initialize(IReadOnlyList<CellSettings> colors, CellSettings winner, float timeToRemember)
    {
        Subscribe();
        GameObject.SetActive(true);
        for (var k = 0; k < Answers.Count && k < colors.Count; k++)
            Answers[k].Initialize(colors[k], winner, timeToRemember);
    }

    public void EndRound()
    {
        foreach (var dot in Answers) dot.EndRound();
    }
}
