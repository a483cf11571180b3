using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// Lays out every canvas of the scene once per frame, after the components' updates: layout groups
/// and size fitters first, then rectangles, fades and clipping, into the frame's drawing list.
/// The window backend runs it again just before drawing, so what it draws is current.
/// </summary>
public sealed class UILayoutSystem : ISceneSystem
{
    public const int StepOrder = 900;

    public int Order => StepOrder;

    /// <summary>The last layout of the scene.</summary>
    public UIFrame Frame { get; private set; } = UIFrame.Empty;

    public void Step(Scene scene) => Run(scene);

    /// <summary>Lays the scene out now and keeps the result as <see cref="Frame"/>.</summary>
    public UIFrame Run(Scene scene)
    {
        var canvases = new List<Canvas>();
        foreach (var root in scene.Roots)
            CollectCanvases(root, canvases);
        // Stable: canvases of equal order keep their tree order.
        var ordered = canvases.Select((c, i) => (c, i)).OrderBy(p => p.c.SortOrder).ThenBy(p => p.i).Select(p => p.c).ToList();
        var items = new List<UIDrawItem>();
        foreach (var canvas in ordered) LayoutPass.Apply(canvas.GameObject);
        foreach (var canvas in ordered)
        {
            var area = canvas.ScreenArea;
            var s = canvas.ScaleFactor;
            var toScreen = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(area.X, area.Y + canvas.ReferenceHeight * s);
            var fade = canvas.GameObject.Parent == null ? FadeState.Open : FadeGroup.Resolve(canvas.GameObject.Parent);
            Walk(canvas.GameObject, canvas, default, toScreen, null, fade, items, true);
        }
        Frame = new UIFrame(ordered, items);
        return Frame;
    }

    /// <summary>Lays out the active scene of a runtime, or gives an empty frame when there is none.</summary>
    public static UIFrame Run(Runtime runtime)
    {
        var scene = runtime.Scenes.Active;
        return scene == null ? UIFrame.Empty : scene.GetSystem<UILayoutSystem>().Run(scene);
    }

    private static Rect ScreenBounds(Rect local, Matrix3x2 toScreen)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.Corners(local, toScreen, corners);
        return Rect.Bounds(corners);
    }

    private static void CollectCanvases(GameObject o, List<Canvas> into)
    {
        if (!o.ActiveInHierarchy) return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled) into.Add(canvas);
        foreach (var child in o.Children) CollectCanvases(child, into);
    }

    private static void Walk(GameObject o, Canvas canvas, Rect parentRect, Matrix3x2 parentToScreen, Rect? clip, FadeState fade, List<UIDrawItem> items, bool isRoot)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (!isRoot)
        {
            var nested = o.GetComponent<Canvas>();
            if (nested != null && nested.Enabled) return; // drawn as a canvas of its own
        }
        foreach (var g in o.GetComponents<FadeGroup>())
            if (g.Enabled) fade = fade.Under(g);

        var rt = o.GetComponent<RectTransform>();
        var toScreen = parentToScreen;
        var childClip = clip;
        if (rt != null)
        {
            rt.AdoptTransformMove();
            var size = isRoot ? canvas.ReferenceSize : (rt.AnchorMax - rt.AnchorMin) * parentRect.Size + rt.SizeDelta;
            var pivot = isRoot ? rt.Pivot * canvas.ReferenceSize : rt.PivotIn(parentRect.Min, parentRect.Size);
            rt.WritePosition(pivot);
            toScreen = rt.LocalMatrix(pivot) * parentToScreen;
            var localRect = new Rect(-rt.Pivot.X * size.X, -rt.Pivot.Y * size.Y, size.X, size.Y);
            foreach (var c in o.Components)
            {
                if (c is Graphic graphic && graphic.IsActiveAndEnabled)
                    items.Add(new UIDrawItem(graphic, canvas, toScreen, localRect, clip, fade));
                else if (c is RectMask mask && mask.Enabled)
                {
                    var bounds = ScreenBounds(localRect, toScreen);
                    childClip = childClip is { } outer ? outer.Intersect(bounds) : bounds;
                }
            }
            parentRect = localRect;
        }
        foreach (var child in o.Children)
            Walk(child, canvas, parentRect, toScreen, childClip, fade, items, false);
    }
}
