using System.Globalization;
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Model.AppSystems;

/// <summary>Fills today's pack buttons from the served packs and wires the suggestion button to the support mail.</summary>
public class PackMenuSystem : BaseSystem
{
    public const int packsOnScene = 12;

    public PackMenuView? packMenuView;
    public PackSystem? packSystem;
    public SupportService? supportService;
    public PacksData? packsData;

    public override void Init(AppData data)
    {
        base.Init(data);
        supportService = new SupportService(data.userData);
        packsData = data.packsData;
        InitPacksView();
    }

    public void InitPacksView()
    {
        if (packMenuView == null || packsData == null) return;
        var packs = packsData.packDataList;
        int shown = Math.Min(packs.Count, packsOnScene);
        for (int b = 0; b < shown; b++)
        {
            var pack = packs[b];
            packMenuView.RemoveAllActionsFromPackButton(b);
            packMenuView.ActivatePack(b, true);
            packMenuView.AddActionToPackButton(b, () => OpenPack(pack));
            packMenuView.AddTitleToPackButton(b, pack.title);
            packMenuView.AddDaysCountToPackButton(b, pack.daysCount.ToString(CultureInfo.InvariantCulture));
            packMenuView.AddDomainToPackButton(b, pack.domain);
            // A pack of no days divides by zero: the button shows an empty bar for it.
            packMenuView.AddPackButtonSliderValue(b, pack.GetCompletedPacksCount() / (float)pack.daysCount);
            if (b < packMenuView.packButtons.Length) PackLook.Apply(packMenuView.packButtons[b], pack);
        }
        // Buttons beyond the packs served would show their set-up texts: they go.
        packMenuView.ShowPackButtons(shown);
        packMenuView.suggestionButton?.OnClick.RemoveAllListeners();
        packMenuView.AddActionToSuggestionButton(() => supportService?.Send());
        RefreshLayoutGroupsImmediateAndRecursive(packMenuView.GameObject);
    }

    void OpenPack(PackData pack)
    {
        packSystem?.InitView(pack);
        AdsManager.Instance?.HideBanner();
        if (HintAudience.Pack(data?.userData, pack.daysCount) is { } hint) HintController.Instance?.TryShowHint(hint);
    }

    /// <summary>Rebuilds every active layout group under <paramref name="root"/> at once.</summary>
    public void RefreshLayoutGroupsImmediateAndRecursive(GameObject root)
    {
        foreach (var group in root.GetComponentsInChildren<LayoutGroup>())
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
    }
}
