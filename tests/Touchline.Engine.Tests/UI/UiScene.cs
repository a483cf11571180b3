using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

/// <summary>A runtime whose active scene holds one 1920x1080 canvas, for widget tests.</summary>
internal sealed class UiScene
{
    public const float Frame = 1f / 60f;

    public UiScene(int screenWidth = 1920, int screenHeight = 1080)
    {
        Runtime = TestRuntime.Create();
        Runtime.Screen.Resize(screenWidth, screenHeight);
        Runtime.Scenes.Register("Ui", _ => []);
        Runtime.Scenes.LoadScene("Ui");
        Runtime.Step(Frame);
        Scene = Runtime.Scenes.Active!;
        CanvasObject = Scene.CreateObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }
    public Scene Scene { get; }
    public GameObject CanvasObject { get; }
    public Canvas Canvas { get; }

    /// <summary>A widget under <paramref name="parent"/> (the canvas by default) with the given rectangle.</summary>
    public RectTransform Add(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent ?? CanvasObject);
        var rt = o.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A fixed-size widget centred on a point of the canvas (canvas units, y up).</summary>
    public RectTransform Box(string name, float x, float y, float w, float h, GameObject? parent = null) =>
        Add(name, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h), parent);

    /// <summary>A fixed-size widget whose centre is offset from its parent's centre.</summary>
    public RectTransform Child(string name, float x, float y, float w, float h, GameObject parent) =>
        Add(name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h), parent);

    public T AddTo<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    public UIFrame Layout() => UILayoutSystem.Run(Runtime);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public InputState Input => Runtime.Input;

    /// <summary>A canvas point (units, y up) on the screen of this scene's 1920x1080-scaled canvas.</summary>
    public Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    public static Vector2 CentreOf(RectTransform rt) => rt.ScreenRect.Center;

    public void Press(Vector2 screen)
    {
        Input.ReportPointerDown(screen);
        Step();
    }

    public void MoveTo(Vector2 screen)
    {
        Input.ReportPointerPosition(screen);
        Step();
    }

    public void Release(Vector2 screen)
    {
        Input.ReportPointerUp(screen);
        Step();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void Click(RectTransform rt) => Click(CentreOf(rt));

    /// <summary>Presses at one point, moves to another in even steps of a frame each, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4, bool release = true)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release(to);
    }

    public void Type(string text, params EditKey[] keys)
    {
        Input.ReportText(text);
        foreach (var k in keys) Input.ReportKey(k);
        Step();
    }
}
