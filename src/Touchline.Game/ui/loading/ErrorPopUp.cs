using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>
/// One logged error on the screen: an icon for its kind, the message, and two buttons, one
/// putting the message with its stack trace on the clipboard, one closing the pop-up.
/// </summary>
public sealed class ErrorPopUp : Component, ICloneableComponent
{
    public const string WarningIcon = "warning";
    public const string ErrorIcon = "error";

    /// <summary>The copy button's icon, and what it turns into once the text is on the clipboard.</summary>
    public const string CopyIcon = "copy";
    public const string CopiedIcon = "tick";

    /// <summary>Height of a pop-up whose message fits on one line.</summary>
    public const float MinHeight = 110f;

    public RectTransform rt = null!;
    public Label text = null!;
    public Image icon = null!;

    /// <summary>Icon 0 for a warning, 1 for anything else.</summary>
    public string[] sprites = [WarningIcon, ErrorIcon];

    /// <summary>The pop-up's buttons and the copy button's icon; found by name on each copy.</summary>
    public Button? copyButton;
    public Button? closeButton;
    public Image? copyIcon;

    /// <summary>Names of the parts under the pop-up, by which a copy finds its own.</summary>
    public const string TextName = "Text";
    public const string IconName = "Icon";
    public const string CopyName = "Copy";
    public const string CloseName = "Close";
    public const string ButtonIconName = "Icon";

    private string log = "";
    private string stackTrace = "";

    // A copy of the template finds its own parts; the template's references point at the template.
    protected override void Awake()
    {
        rt = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        text = GameObject.Find(TextName)?.GetComponent<Label>() ?? text;
        icon = GameObject.Find(IconName)?.GetComponent<Image>() ?? icon;
        copyButton = GameObject.Find(CopyName)?.GetComponent<Button>();
        closeButton = GameObject.Find(CloseName)?.GetComponent<Button>();
        copyIcon = GameObject.Find(CopyName + "/" + ButtonIconName)?.GetComponent<Image>();
        if (copyButton != null) copyButton.Clicked += CopyToClipboard;
        if (closeButton != null) closeButton.Clicked += DestroyThis;
    }

    public static string Compose(string message, string stackTrace) => message + " -> " + stackTrace;

    public string Message => log;

    public float Height => rt.Size.Y;

    /// <summary>The message and its stack trace, as copied.</summary>
    public string GetText() => Compose(log, stackTrace);

    public void SetPanel(LogEntry entry, float width)
    {
        log = entry.Message;
        stackTrace = entry.StackTrace;
        text.Text = entry.Message;
        icon.Sprite = sprites[entry.Kind == LogKind.Warning ? 0 : 1];
        rt.SetSize(0, width);
        if (copyIcon != null) copyIcon.Sprite = CopyIcon;
        // The message wraps inside its margins; the pop-up grows to hold it.
        rt.SetSize(1, MathF.Max(MinHeight, text.PreferredHeight + 30f));
    }

    public void CopyToClipboard()
    {
        Runtime.App.Clipboard = GetText();
        if (copyIcon != null) copyIcon.Sprite = CopiedIcon;
    }

    public void DestroyThis()
    {
        ErrorHandle.Of(Runtime)?.Forget(this);
        Scene.Destroy(GameObject);
    }

    public Component CloneComponent() => new ErrorPopUp { sprites = [.. sprites] };
}
