using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>Small helpers the screen builders make their widgets with.</summary>
public static class Widgets
{
    /// <summary>A root canvas drawn in <paramref name="sortOrder"/>.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder, GameObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle that fills its parent, inset by the margins.</summary>
    public static RectTransform Fill(Scene scene, string name, GameObject parent, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rt = scene.CreateObject(name, parent).AddComponent<RectTransform>();
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    /// <summary>A fixed-size rectangle at an anchor point of its parent.</summary>
    public static RectTransform Place(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = scene.CreateObject(name, parent).AddComponent<RectTransform>();
        rt.Place(anchor, position, size, pivot);
        return rt;
    }

    public static Image Image(RectTransform rt, Color color, string? sprite = null, bool preserveAspect = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    public static Label Label(RectTransform rt, float size, Color color, HorizontalAlign align = HorizontalAlign.Center, bool bold = false)
    {
        var label = rt.GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlign = align;
        label.VerticalAlign = VerticalAlign.Middle;
        label.Bold = bold;
        return label;
    }

    /// <summary>
    /// A label that shows a translation key and follows a change of language at once (its object is
    /// tagged "TextToChange"); it is filled when it is enabled.
    /// </summary>
    public static GetLocation Translated(RectTransform rt, string key, float size, Color color, HorizontalAlign align = HorizontalAlign.Center, bool bold = false)
    {
        Label(rt, size, color, align, bold);
        rt.GameObject.Tag = Location.TextToChangeTag;
        var text = rt.GameObject.AddComponent<GetLocation>();
        text.id = key;
        if (text.IsActiveAndEnabled) text.Reload();
        return text;
    }

    /// <summary>A fading panel on the object, starting shown or hidden.</summary>
    public static ScreenScript Panel(GameObject o, bool shown, bool startsOnEnable = true, bool changeOnlyCanvas = false)
    {
        var group = o.AddComponent<FadeGroup>();
        group.Alpha = shown ? 1f : 0f;
        var panel = o.AddComponent<ScreenScript>();
        panel.cg = group;
        panel.startsOnEnable = startsOnEnable;
        panel.changeOnlyCanvas = changeOnlyCanvas;
        return panel;
    }
}
