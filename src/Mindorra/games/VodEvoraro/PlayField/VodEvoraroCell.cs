using Mindorra.Platform.Logging;

namespace Games.VodEvoraro;

/// <summary>One place of the play field; shows the cluster that fits the number of dots it gets.</summary>
public class VodEvoraroCell : AnswerRelay
{
    /// <summary>The cluster at index k holds k + 1 dots.</summary>
    public List<VodEvoraroCluster> clusters = new();

    protected override IEnumerable<IAnswerSource> Sources => clusters;

    /// <summary>Hides every cluster, then shows the one for <paramref name="colors"/>' count with those colours.</summary>
    public void Initialize(IReadOnlyList<CellSettings> colors, CellSettings winner, float timeToRemember)
    {
        Subscribe();
        foreach (var cluster in clusters) cluster.GameObject.SetActive(false);
        var index = colors.Count - 1;
        if (index < 0 || index >= clusters.Count)
        {
            Log.Error($"{GameObject.Name}: no cluster for {colors.Count} dots");
            return;
        }
        clusters[index].Initialize(colors, winner, timeToRemember);
    }

    public void EndRound()
    {
        foreach (var cluster in clusters) cluster.EndRound();
    }
}
