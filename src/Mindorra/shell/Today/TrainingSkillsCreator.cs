/*
 * Fills the panel with a row for each training skill of GameFramework.currentGameData, which must
 * therefore be set before Create is called. Create clones and fills the rows, adds the stubs after
 * them, rebuilds the layout and hands back the icon backs for the caller to use. Existing children
 * are not removed, so a second call appends a second set.
 */
using Mindorra.Data.TrainingSkillsData;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.View.UI.Elements.TrainingSkillsPanel;

/// <summary>The list of training skills of the game about to be played.</summary>
public class TrainingSkillsCreator : Behaviour
{
    const int Stubs = 3;

    public TrainingSkillIconContainer trainingSkillIconContainer = new();
    public TrainingSkillUiPanel? rowTemplate;
    public GameObject? stub;
    /// <summary>Turns an icon path into a sprite of the row's icon size.</summary>
    public Func<string, Sprite?>? iconLoader;

    public List<Image> Create()
    {
        var backs = new List<Image>();
        var game = GameFramework.currentGameData;
        if (game != null && rowTemplate != null)
        {
            foreach (var skill in game.trainingSkillsData)
            {
                var icon = trainingSkillIconContainer.GetIconById(skill.iconId);
                var row = Instantiate(rowTemplate.GameObject, Transform).GetComponent<TrainingSkillUiPanel>()!;
                row.GameObject.SetActive(true);
                row.AddTitleText(skill.title);
                row.AddDescriptionText(skill.description);
                row.AddTrainingSkillSprite(icon == null ? null : iconLoader?.Invoke(icon));
                // Rows without a back are skipped, so an index in the result need not match the
                // skill's index.
                if (row.GetTrainingSkillIconBack() is { } back) backs.Add(back);
            }
        }
        // The stubs are added even when there is no game or row template.
        if (stub != null)
            for (int i = 0; i < Stubs; i++) Instantiate(stub, Transform).SetActive(true);
        // Rebuilt at once so that the new rows are laid out before the caller gets the list.
        if (GetComponent<RectTransform>() is { } rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        return backs;
    }
}

/// <summary>One training skill: title, description and icon on a coloured back.</summary>
public class TrainingSkillUiPanel : Behaviour
{
    public Text? title;
    public Text? description;
    public Image? trainingSkillIcon;
    public Image? trainingSkillIconBack;

    public void AddTitleText(string? text) { if (title != null) title.Value = text ?? ""; }

    public void AddDescriptionText(string? text) { if (description != null) description.Value = text ?? ""; }

    /// <summary>
    /// Unlike a game tile's icon, a null sprite is assigned, so the template's picture does not
    /// remain on a skill without an icon.
    /// </summary>
    public void AddTrainingSkillSprite(Sprite? sprite) { if (trainingSkillIcon != null) trainingSkillIcon.Sprite = sprite; }

    public Image? GetTrainingSkillIconBack() => trainingSkillIconBack;
}
