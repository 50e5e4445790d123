/*
 * Builds the console's canvas and send-logs panel in code and switches them between closed, open,
 * and open with the panel. Build creates the nodes, wires them into the fields and leaves the view
 * closed. Showing and hiding goes through the canvas group, while the panel is switched by its own
 * active flag. The owner supplies the send action and says whether sending is possible at all;
 * that setting limits every later attempt to enable the button.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.View.Developer;

/// <summary>
/// The console's retained-mode panels: a dimmed canvas behind the console window and the send-logs
/// panel with its description field and send button.
/// </summary>
public class ConsoleView : Behaviour
{
    /// <summary>
    /// DeveloperConsoleSetup derives the environment label's order from this value, so changing it
    /// moves both canvases.
    /// </summary>
    public const int CanvasSortOrder = 30000;

    public CanvasGroup? mainCanvas;
    public GameObject? sendLogsToSlackPanel;
    public Button? bttnSendLogsToSlack;
    public InputField? inputFieldDescription;
    public Text? sendButtonLabel;
    public Text? sendNote;

    public string GetDescription => inputFieldDescription?.Text ?? "";

    /// <summary>
    /// Openness is not stored separately: it is read back from the alpha that ShowCanvas sets to 1
    /// or 0. A view without a canvas group counts as closed.
    /// </summary>
    public bool IsOpen => mainCanvas != null && mainCanvas.Alpha > 0;
    /// <summary>
    /// The panel's own flag says nothing about the canvas, so both must hold.
    /// </summary>
    public bool IsSendPanelOpen => sendLogsToSlackPanel != null && sendLogsToSlackPanel.ActiveSelf && IsOpen;

    /// <summary>
    /// Shows the canvas without the send panel, even if the panel was open before.
    /// </summary>
    public void Open()
    {
        ShowCanvas(true);
        sendLogsToSlackPanel?.SetActive(false);
    }

    /// <summary>
    /// Hides the panel too, so that a later change to the canvas alone does not bring it back.
    /// </summary>
    public void Close()
    {
        ShowCanvas(false);
        sendLogsToSlackPanel?.SetActive(false);
    }

    /// <summary>
    /// Shows the canvas as well, so it works from the closed state without a call to Open.
    /// </summary>
    public void OpenSendLogsToSlackPanel()
    {
        ShowCanvas(true);
        sendLogsToSlackPanel?.SetActive(true);
    }

    /// <summary>
    /// Leaves the canvas as it is, so the dimmed backdrop stays; Close hides both.
    /// </summary>
    public void CloseSendLogsToSlackPanel() => sendLogsToSlackPanel?.SetActive(false);

    /// <summary>Every click of the send button runs <paramref name="callback"/> (earlier listeners are dropped).</summary>
    public void SetupCallbackSendLogsButton(Action callback)
    {
        if (bttnSendLogsToSlack == null) return;
        // Clearing first keeps repeated setup from stacking callbacks, which would send the same
        // logs several times on one click.
        bttnSendLogsToSlack.OnClick.RemoveAllListeners();
        bttnSendLogsToSlack.OnClick.AddListener(callback);
    }

    public void EnableSendToSlackButton(bool enable)
    {
        // A request to enable only succeeds while sending is available. After
        // SetSendAvailability(false, ...), a call with true still gives true && false, so the
        // button stays off.
        if (bttnSendLogsToSlack != null) bttnSendLogsToSlack.Interactable = enable && _sendingAvailable;
    }

    /// <summary>
    /// Starts as true, so a view that is never told otherwise lets its button be enabled.
    /// </summary>
    bool _sendingAvailable = true;

    /// <summary>Turns the send button off for good, with the reason shown under it, when uploads are not set up.</summary>
    public void SetSendAvailability(bool available, string reasonWhenOff)
    {
        // Must be stored before the next call, which combines its argument with this field; in the
        // other order, going from off to on would leave the button disabled.
        _sendingAvailable = available;
        EnableSendToSlackButton(available);
        if (sendButtonLabel != null) sendButtonLabel.Value = available ? "Send" : "Send (off)";
        if (sendNote != null) sendNote.Value = available ? "" : reasonWhenOff;
    }

    /// <summary>
    /// Sets all three together: alpha alone would leave an invisible canvas that still catches
    /// clicks.
    /// </summary>
    void ShowCanvas(bool show)
    {
        if (mainCanvas == null) return;
        // The object stays active and only its group changes.
        mainCanvas.Alpha = show ? 1f : 0f;
        mainCanvas.BlocksRaycasts = show;
        mainCanvas.Interactable = show;
    }

    static readonly Color Ink = Color.FromHex("#2b2350");
    static readonly Color Muted = Color.FromHex("#8a84a8");
    static readonly Color Accent = Color.FromHex("#7c5cff");

    /// <summary>Builds the view on a canvas of its own above every screen; closed at first.</summary>
    public static ConsoleView Build(Transform? parent = null)
    {
        var root = new GameObject("ConsoleView");
        if (parent != null) root.Transform.SetParent(parent, false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = CanvasSortOrder;
        var group = root.AddComponent<CanvasGroup>();
        var rootRect = RectTransform.Of(root);

        var backdrop = GameUi.Fill("Backdrop", rootRect);
        // Takes raycasts so that clicks beside the panel do not reach the screens underneath while
        // the console is open.
        GameUi.Rounded(backdrop, Color.Black.WithAlpha(0.55f), 0, raycast: true);

        var panel = GameUi.Node("SendLogsPanel", rootRect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 330));
        GameUi.Rounded(panel, Color.White, 24, raycast: true);
        GameUi.Label(GameUi.Node("Title", panel, new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(400, 40)),
            "Send logs to the developers", Fonts.Heading, 26, Ink);
        GameUi.Label(GameUi.Node("Hint", panel, new Vector2(0.5f, 1f), new Vector2(0, -66), new Vector2(400, 30)),
            "Tell us what happened before the problem.", Fonts.Body, 17, Muted);

        var box = GameUi.Node("Description", panel, new Vector2(0.5f, 1f), new Vector2(0, -104), new Vector2(400, 110));
        GameUi.Rounded(box, Color.FromHex("#f5f7fc"), 12, raycast: true);
        var text = GameUi.Label(GameUi.Fill("Text", box, 12), "", Fonts.Body, 18, Ink, TextAnchor.UpperLeft);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var placeholder = GameUi.Label(GameUi.Fill("Placeholder", box, 12), "Description (optional)", Fonts.Body, 18, Muted, TextAnchor.UpperLeft);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        // Enter adds a line to the description, so sending is left to the button.
        field.LineType = InputField.LineKind.MultiLineNewline;
        field.CharacterLimit = 500;
        field.Transition = Selectable.TransitionKind.None;

        var send = GameUi.Node("SendButton", panel, new Vector2(0.5f, 0f), new Vector2(100, 44), new Vector2(180, 56));
        var sendFace = GameUi.Rounded(send, Accent, 28, raycast: true);
        var sendButton = send.GameObject.AddComponent<Button>();
        sendButton.TargetGraphic = sendFace;
        var sendLabel = GameUi.Label(GameUi.Fill("Label", send), "Send", Fonts.Bold, 22, Color.White);

        var cancel = GameUi.Node("CancelButton", panel, new Vector2(0.5f, 0f), new Vector2(-100, 44), new Vector2(160, 56));
        var cancelFace = GameUi.Rounded(cancel, Color.FromHex("#ece9f7"), 28, raycast: true);
        var cancelButton = cancel.GameObject.AddComponent<Button>();
        cancelButton.TargetGraphic = cancelFace;
        GameUi.Label(GameUi.Fill("Label", cancel), "Cancel", Fonts.Bold, 22, Ink);

        var note = GameUi.Label(GameUi.Node("Note", panel, new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(420, 24)), "", Fonts.Body, 15, Muted);

        // The component is added last, once the nodes its fields point to exist.
        var view = root.AddComponent<ConsoleView>();
        view.mainCanvas = group;
        view.sendLogsToSlackPanel = panel.GameObject;
        view.bttnSendLogsToSlack = sendButton;
        view.inputFieldDescription = field;
        view.sendButtonLabel = sendLabel;
        view.sendNote = note;
        // Cancel closes the whole view, not just the panel.
        cancelButton.OnClick.AddListener(view.Close);
        // Needs mainCanvas and sendLogsToSlackPanel assigned above; with null fields it would do
        // nothing and the view would start visible.
        view.Close();
        return view;
    }
}
