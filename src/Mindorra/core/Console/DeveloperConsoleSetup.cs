/*
 * Assembles the developer tools under one parent object and returns the console. The view is built
 * first because the console takes it as a field, and the environment label gets a canvas of its
 * own.
 */
using System.Numerics;
using Mindorra.Assets.Scripts.UI.Utilities.Developer;
using Mindorra.Data;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View.Developer;

namespace Mindorra.ConsoleTools;

/// <summary>
/// Puts the developer tools under the app's kept object: the console with its view (openable while the
/// app talks to a non-production server) and the STAGE / DEV label.
/// </summary>
public static class DeveloperConsoleSetup
{
    public static AppConsole Build(GameObject parent, AppData data)
    {
        var view = ConsoleView.Build(parent.Transform);
        var consoleObject = new GameObject("Console");
        consoleObject.Transform.SetParent(parent.Transform, false);
        consoleObject.AddComponent<DebugWindow>();
        var console = consoleObject.AddComponent<AppConsole>(c => c.consoleView = view);
        // The lambda reads the environment whenever it runs, so a switch made after Build counts
        // at the next check.
        console.SetFunctionCheckPermission(() => data.environmentData.CurrentEnvironment != EnvironmentType.Prod);

        var labelCanvas = new GameObject("EnvironmentLabel");
        labelCanvas.Transform.SetParent(parent.Transform, false);
        // One below the console's 30000, so 29999: an open console covers the label.
        labelCanvas.AddComponent<Canvas>().SortOrder = ConsoleView.CanvasSortOrder - 1;
        var canvasRect = RectTransform.Of(labelCanvas);
        var label = GameUi.Label(GameUi.Node("Text", canvasRect, new Vector2(0f, 1f), new Vector2(12, -8), new Vector2(90, 26)),
            "", Fonts.Bold, 18, Color.FromHex("#ff6a3d").WithAlpha(0.85f), TextAnchor.UpperLeft);
        label.GameObject.SetActive(false);
        // Both fields are set in this callback because DeveloperUI reads them in Awake.
        labelCanvas.AddComponent<DeveloperUI>(d =>
        {
            d.appData = data;
            d.environmentLabel = label;
        });
        return console;
    }
}
