/*
 * Builds the error reporter's object tree in code and returns the ErrorHandle that runs it. The
 * root carries the canvas and the handle; under it sit a masked frame, the list inside that frame
 * and an inactive pop-up template. Build keeps the root inactive until the handle's references are
 * set, then switches it on, so new wiring belongs before that last step.
 */
using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game.Scenes;

/// <summary>
/// The developers' error reporter: a canvas above everything, kept across scene changes, with a
/// clipped frame at the bottom of the screen in which the pop-ups stack, and the pop-up template.
/// </summary>
public static class ErrorReporterBuilder
{
    public const string RootName = "ErrorReporter";
    public const int SortOrder = 1000;

    /// <summary>
    /// Room for three pop-ups of minimum height, each with its spacing, plus 20 units; the mask on
    /// the frame clips whatever reaches beyond that.
    /// </summary>
    private const float FrameHeight = 3 * (ErrorPopUp.MinHeight + ErrorHandle.Spacing) + 20f;
    private const float FrameBottom = 20f;
    private const float IconSize = 72f;
    private const float TextFontSize = 26f;
    private const float ButtonFontSize = 26f;
    private static readonly Vector2 CopySize = new(64, 64);
    private const float ButtonIconInset = 12f;
    private static readonly Vector2 CloseSize = new(64, 64);

    private static readonly Color PopUpBack = new(20, 22, 26, 235);
    private static readonly Color TextColour = new(245, 241, 224, 255);
    private static readonly Color ButtonBack = new(60, 66, 76, 255);

    public static ErrorHandle Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        // Held inactive while half built, so the handle does not go live before its canvas, list,
        // frame and template are assigned.
        root.SetActive(false);
        root.AddComponent<DontDestroy>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;

        var frame = Widgets.Fill(scene, "Frame", root);
        // Both anchors lie on the canvas's bottom edge, so the frame spans the full width and
        // takes its height from SizeDelta alone. With the pivot at the bottom, the offset lifts
        // the lower edge by FrameBottom.
        frame.AnchorMin = Vector2.Zero;
        frame.AnchorMax = new Vector2(1, 0);
        frame.Pivot = new Vector2(0.5f, 0);
        frame.AnchoredPosition = new Vector2(0, FrameBottom);
        frame.SizeDelta = new Vector2(0, FrameHeight);
        frame.GameObject.AddComponent<RectMask>();

        var list = Widgets.Fill(scene, "List", frame.GameObject);
        // Pinned to the frame's top edge at full width and zero height, with its pivot there too,
        // so any height given later extends downwards.
        list.AnchorMin = new Vector2(0, 1);
        list.AnchorMax = new Vector2(1, 1);
        list.Pivot = new Vector2(0.5f, 1);
        list.AnchoredPosition = Vector2.Zero;
        list.SizeDelta = Vector2.Zero;

        var handle = root.AddComponent<ErrorHandle>();
        handle.canvas = canvas.RectTransform;
        handle.rt = list;
        handle.parentRt = frame;
        handle.popUp = PopUpTemplate(scene, root);
        root.SetActive(true);
        return handle;
    }

    private static GameObject PopUpTemplate(Scene scene, GameObject root)
    {
        var rt = Widgets.Place(scene, "PopUp", root, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1870, ErrorPopUp.MinHeight));
        var o = rt.GameObject;
        // Stays inactive even after Build activates the root, so the template itself never shows
        // as an empty pop-up.
        o.SetActive(false);
        var back = Widgets.Image(rt, PopUpBack);
        back.RaycastTarget = true;

        var icon = Widgets.Place(scene, ErrorPopUp.IconName, o, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(IconSize, IconSize));
        var iconImage = Widgets.Image(icon, Color.White, ErrorPopUp.ErrorIcon, preserveAspect: true);

        // Leaves 112 units for the icon (20 + 72 + 20) and 198 for the buttons (40 + 64 + 64 +
        // 30); changing a button's size moves the text edge with it.
        var text = Widgets.Fill(scene, ErrorPopUp.TextName, o, 20 + IconSize + 20, 0, 40 + CopySize.X + CloseSize.X + 30, 0);
        var label = Widgets.Label(text, TextFontSize, TextColour, HorizontalAlign.Left);
        label.Margins = new Padding(Top: 15, Bottom: 15);
        // Error text can contain angle brackets, which must appear as written and not be read as
        // markup.
        label.RichText = false;

        // Stands 94 units in from the right against 15 for the close button; the 79 between them
        // is one 64-unit button and a 15-unit gap.
        var copy = Widgets.Place(scene, ErrorPopUp.CopyName, o, new Vector2(1, 0.5f), new Vector2(-(30 + CloseSize.X), 0), CopySize);
        copy.GameObject.AddComponent<Button>().TargetGraphic = Widgets.Image(copy, ButtonBack);
        // Icons rather than words: the reporter shows in the loading scene too, before any translation is read.
        Widgets.Image(Widgets.Fill(scene, ErrorPopUp.ButtonIconName, copy.GameObject, ButtonIconInset, ButtonIconInset, ButtonIconInset, ButtonIconInset),
            Color.White, ErrorPopUp.CopyIcon, preserveAspect: true);

        var close = Widgets.Place(scene, ErrorPopUp.CloseName, o, new Vector2(1, 0.5f), new Vector2(-15, 0), CloseSize);
        close.GameObject.AddComponent<Button>().TargetGraphic = Widgets.Image(close, ButtonBack);
        Widgets.Label(Widgets.Fill(scene, "Cross", close.GameObject), ButtonFontSize, TextColour, bold: true).Text = "×";

        // Only the rect, label and icon are handed over directly; the buttons are left to be found
        // by the ErrorPopUp name constants they were created with, so keep using those.
        var popUp = o.AddComponent<ErrorPopUp>();
        popUp.rt = rt;
        popUp.text = label;
        popUp.icon = iconImage;
        return o;
    }
}
