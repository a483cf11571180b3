using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// Lays out every canvas of the scene once per frame, after the components' updates: layout groups
/// and size fitters first, then rectangles, fades and clipping, into the frame's drawing list.
/// The pointer step and the window backend ask for it again (before the updates, just before
/// drawing); it runs again only when something that moves, shows or hides a widget has changed.
/// </summary>
public sealed class UILayoutSystem : ISceneSystem
{
    public const int StepOrder = 900;

    public int Order => StepOrder;

    private readonly UIFrame frame = new([], []);

    // The canvases as last found in the tree (the first canvasCount of trees), until the tree changes shape.
    private readonly List<CanvasTree> trees = [];
    private readonly List<CanvasTree> ordered = [];
    private int canvasCount;
    private long collectedHierarchy = -1;

    // What the last layout was made from: the scene's change count (-1 for "run again"), the screen, the fonts.
    private long laidOutVersion = -1;
    private int laidOutWidth;
    private int laidOutHeight;
    private ITextMeasurer? laidOutMeasurer;

    /// <summary>The last layout of the scene.</summary>
    public UIFrame Frame { get; private set; } = UIFrame.Empty;

    public void Step(Scene scene) => Refresh(scene);

    /// <summary>The scene laid out as it stands: the last layout when nothing it reads has changed since, else a new one.</summary>
    public UIFrame Refresh(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var runtime = scene.Runtime;
        var current = laidOutVersion == scene.LayoutVersion && laidOutWidth == runtime.Screen.Width && laidOutHeight == runtime.Screen.Height
            && ReferenceEquals(laidOutMeasurer, runtime.TextMeasurer);
        return current ? frame : Run(scene);
    }

    /// <summary>Lays the scene out now and keeps the result as <see cref="Frame"/>.</summary>
    public UIFrame Run(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var before = scene.LayoutVersion;
        if (collectedHierarchy != scene.HierarchyVersion) CollectCanvases(scene);
        var canvases = frame.CanvasList;
        var items = frame.ItemList;
        canvases.Clear();
        items.Clear();
        ordered.Clear();
        for (var i = 0; i < canvasCount; i++) ordered.Add(trees[i]);
        SortByOrder(ordered);
        foreach (var tree in ordered) canvases.Add(tree.Canvas);
        foreach (var tree in ordered) LayoutPass.Apply(tree.Sized);
        var settled = scene.LayoutVersion == before;
        foreach (var canvas in canvases)
        {
            var area = canvas.ScreenArea;
            var s = canvas.ScaleFactor;
            var toScreen = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(area.X, area.Y + canvas.ReferenceHeight * s);
            var fade = canvas.GameObject.Parent == null ? FadeState.Open : FadeGroup.Resolve(canvas.GameObject.Parent);
            Walk(canvas.GameObject, canvas, default, toScreen, null, fade, items, true);
        }
        // Groups and fitters that resized something (a fitter resizing a group it sits in) may not have
        // settled in one pass: the next request runs the layout again, until a pass changes nothing. The
        // walk's own moves of the transforms to the pivots need no second pass.
        laidOutVersion = settled ? scene.LayoutVersion : -1;
        laidOutWidth = scene.Runtime.Screen.Width;
        laidOutHeight = scene.Runtime.Screen.Height;
        laidOutMeasurer = scene.Runtime.TextMeasurer;
        Frame = frame;
        return frame;
    }

    /// <summary>Lays out the active scene of a runtime, or gives an empty frame when there is none.</summary>
    public static UIFrame Run(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var scene = runtime.Scenes.Active;
        return scene == null ? UIFrame.Empty : scene.GetSystem<UILayoutSystem>().Run(scene);
    }

    /// <summary>The active scene of a runtime as <see cref="Refresh(Scene)"/> gives it, or an empty frame when there is none.</summary>
    public static UIFrame Refresh(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var scene = runtime.Scenes.Active;
        return scene == null ? UIFrame.Empty : scene.GetSystem<UILayoutSystem>().Refresh(scene);
    }

    // Stable, in place: canvases of equal order keep their tree order. There are only ever a few.
    private static void SortByOrder(List<CanvasTree> trees)
    {
        for (var i = 1; i < trees.Count; i++)
        {
            var t = trees[i];
            var j = i - 1;
            for (; j >= 0 && trees[j].Canvas.SortOrder > t.Canvas.SortOrder; j--) trees[j + 1] = trees[j];
            trees[j + 1] = t;
        }
    }

    /// <summary>Finds the live canvases in tree order, each with the objects its layout pass sizes; kept until the tree changes shape.</summary>
    private void CollectCanvases(Scene scene)
    {
        canvasCount = 0;
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++) CollectCanvases(roots[i]);
        for (var i = canvasCount; i < trees.Count; i++) trees[i].Clear();
        collectedHierarchy = scene.HierarchyVersion;
    }

    private void CollectCanvases(GameObject o)
    {
        // Called from the roots down, so an object reached is under active parents.
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            if (canvasCount == trees.Count) trees.Add(new CanvasTree());
            var tree = trees[canvasCount++];
            tree.Canvas = canvas;
            tree.Sized.Clear();
            LayoutPass.Collect(o, tree.Sized);
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) CollectCanvases(children[i]);
    }

    /// <summary>A canvas and the objects under it that hold a fitter or a layout group.</summary>
    private sealed class CanvasTree
    {
        public Canvas Canvas = null!;
        public readonly List<GameObject> Sized = [];

        public void Clear()
        {
            Canvas = null!;
            Sized.Clear();
        }
    }

    private static Rect ScreenBounds(Rect local, Matrix3x2 toScreen)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.Corners(local, toScreen, corners);
        return Rect.Bounds(corners);
    }

    private static Matrix3x2 ToScreen(RectTransform rt, Vector2 pivot, bool isCanvas, Matrix3x2 parentToScreen)
    {
        var t = rt.Transform;
        if (!isCanvas && (t.LocalScale != Vector2.One || t.LocalRotation != 0)) return rt.LocalMatrix(pivot, false) * parentToScreen;
        // Most widgets are neither scaled nor turned: moving to the pivot is all there is to their own matrix.
        return Matrix3x2.CreateTranslation(pivot) * parentToScreen;
    }

    private static void Walk(GameObject o, Canvas canvas, Rect parentRect, Matrix3x2 parentToScreen, Rect? clip, FadeState fade, List<UIDrawItem> items, bool isRoot)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.ComponentList;
        Canvas? ownCanvas = null;
        RectTransform? rt = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is FadeGroup g)
            {
                if (g.Enabled) fade = fade.Under(g);
            }
            else if (c is RectTransform r) rt ??= r;
            else if (c is Canvas cv) ownCanvas ??= cv;
        }
        if (!isRoot && ownCanvas != null && ownCanvas.Enabled) return; // drawn as a canvas of its own

        var toScreen = parentToScreen;
        var childClip = clip;
        if (rt != null)
        {
            rt.AdoptTransformMove();
            var size = isRoot ? canvas.ReferenceSize : (rt.AnchorMax - rt.AnchorMin) * parentRect.Size + rt.SizeDelta;
            var pivot = isRoot ? rt.Pivot * canvas.ReferenceSize : rt.PivotIn(parentRect.Min, parentRect.Size);
            rt.WritePosition(pivot);
            toScreen = ToScreen(rt, pivot, ownCanvas != null, parentToScreen);
            var localRect = new Rect(-rt.Pivot.X * size.X, -rt.Pivot.Y * size.Y, size.X, size.Y);
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Graphic graphic && graphic.IsActiveAndEnabled)
                {
                    var item = graphic.DrawItem ??= new UIDrawItem(graphic);
                    item.Place(canvas, toScreen, localRect, clip, fade);
                    items.Add(item);
                }
                else if (c is RectMask mask && mask.Enabled)
                {
                    var bounds = ScreenBounds(localRect, toScreen);
                    childClip = childClip is { } outer ? outer.Intersect(bounds) : bounds;
                }
            }
            parentRect = localRect;
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], canvas, parentRect, toScreen, childClip, fade, items, false);
    }
}
