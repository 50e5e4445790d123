namespace Games.VodEvoraro;

/// <summary>A group of dots laid out together in a cell; the cluster at index k of a cell holds k + 1 dots.</summary>
public class VodEvoraroCluster : AnswerRelay
{
    public List<VodEvoraroAnswer> Answers = new();

    protected override IEnumerable<IAnswerSource> Sources => Answers;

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
