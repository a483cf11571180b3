using System.Numerics;
using BenchmarkDotNet.Attributes;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Bench;

/// <summary>
/// One engine frame of a busy screen: 2 000 objects with sprites (a tenth of them moving),
/// 30 trigger areas running about a pitch and touching one another, and 1 000 widgets (images and
/// labels, a few of whose texts change every frame) under a canvas. The frame must stay under a
/// millisecond, leaving the rest of a 60 Hz frame to the game and the drawing.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    public const int Objects = 2000;
    public const int Areas = 30;
    public const int Widgets = 1000;
    private const float Frame = 1f / 60f;

    private Runtime runtime = null!;
    private RectTransform movingRow = null!;
    private int pointerStep;
    private readonly List<IWorldDrawable> drawables = [];

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(BenchApp.Create(), seed: 7);
        runtime.Scenes.Register("Bench", Build);
        runtime.Scenes.LoadScene("Bench");
        // Let every component start and the layout settle before measuring.
        for (var i = 0; i < 120; i++) runtime.Step(Frame);
        movingRow = runtime.Scenes.Active!.Find("Canvas/Screen/Row0")!.GetComponent<RectTransform>()!;
    }

    [Benchmark]
    public void EngineFrame() => runtime.Step(Frame);

    /// <summary>The frame when a widget also moves (a list scrolling, a panel sliding in), so the whole widget tree is laid out again.</summary>
    [Benchmark]
    public void EngineFrameWithMovingWidget()
    {
        var p = movingRow.AnchoredPosition;
        movingRow.AnchoredPosition = new Vector2(p.X >= 80 ? 40 : p.X + 1, p.Y);
        runtime.Step(Frame);
    }

    /// <summary>The frame with the pointer moving over the widgets, so the pointer step looks up what is under it.</summary>
    [Benchmark]
    public void EngineFrameWithPointerMoving()
    {
        pointerStep = (pointerStep + 1) % 60;
        runtime.Input.ReportPointerPosition(new Vector2(400 + 10 * pointerStep, 300));
        runtime.Step(Frame);
    }

    /// <summary>The frame plus what the window backend reads to draw it: the world's drawables in order and the laid-out widgets.</summary>
    [Benchmark]
    public int EngineFrameWithDrawLists()
    {
        runtime.Step(Frame);
        var scene = runtime.Scenes.Active!;
        WorldDrawList.Collect(scene, drawables);
        return drawables.Count + scene.GetSystem<UILayoutSystem>().Frame.Items.Count;
    }

    private static IEnumerable<float> Build(Scene scene)
    {
        var random = scene.Runtime.Random;
        var world = scene.CreateObject("World");
        // Objects in small groups, as a pitch of players, markers and decorations would be.
        for (var g = 0; g < Objects / 10; g++)
        {
            var group = scene.CreateObject($"Group{g}", world);
            group.Transform.LocalPosition = new Vector3(random.Rf(-50, 50), random.Rf(-30, 30), random.Rf(0, 5));
            for (var i = 0; i < 9; i++)
            {
                var o = scene.CreateObject($"Item{i}", group);
                o.Transform.LocalPosition = new Vector3(random.Rf(-2, 2), random.Rf(-2, 2), 0);
                o.AddComponent(new SpriteRenderer { Sprite = i % 3 == 0 ? "" : "kit", SortingOrder = i % 4 });
                if (i == 0) o.AddComponent(new Drift { Speed = random.Rf(0.5f, 2f) });
            }
        }
        var pitch = scene.CreateObject("Pitch");
        for (var i = 0; i < Areas; i++)
        {
            var o = scene.CreateObject($"Area{i}", pitch);
            o.Tag = i == 0 ? "Ball" : "Player";
            o.Transform.Position2 = new Vector2(random.Rf(-20, 20), random.Rf(-12, 12));
            if (i % 3 == 0) o.AddComponent(new BoxTrigger2D { Size = new Vector2(2.5f, 1.5f) });
            else o.AddComponent(new CircleTrigger2D { Radius = random.Rf(0.6f, 1.4f) });
            o.AddComponent(new Runner { Velocity = new Vector2(random.Rf(-6, 6), random.Rf(-6, 6)) });
        }
        yield return 0.5f;

        var canvasObject = scene.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var screen = scene.CreateObject("Screen", canvasObject);
        screen.AddComponent<RectTransform>().Stretch();
        // Forty rows of a table, each a background, four icons and twenty labels' worth of cells.
        var made = 0;
        for (var r = 0; made < Widgets; r++)
        {
            var row = scene.CreateObject($"Row{r}", screen);
            row.AddComponent<RectTransform>().Place(new Vector2(0, 1), new Vector2(40, -20 - 26 * r), new Vector2(1840, 24), new Vector2(0, 1));
            row.AddComponent(new Image { Color = new Color(20, 40, 30, 200) });
            made++;
            for (var c = 0; c < 24 && made < Widgets; c++, made++)
            {
                var cell = scene.CreateObject($"Cell{c}", row);
                cell.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), new Vector2(76 * c, 0), new Vector2(72, 22), new Vector2(0, 0.5f));
                if (c % 6 == 0) cell.AddComponent(new Image { Sprite = "flag" });
                else cell.AddComponent(new Label { Text = c % 6 == 1 ? $"<b>Player {r}</b>" : $"<color=#FFD000>{random.R(0, 99)}</color>", FontSize = 18 });
            }
        }
        // A clock and a few counters whose texts change every frame.
        var labels = canvasObject.GetComponentsInChildren<Label>().Take(10).ToList();
        canvasObject.AddComponent(new Ticker { Labels = labels });
        yield return 1f;
    }

    /// <summary>Moves its object slowly in a circle, as an idle figure sways.</summary>
    private sealed class Drift : Component
    {
        public float Speed;
        private float angle;

        protected override void Update()
        {
            angle += Speed * Time.DeltaTime;
            var (s, c) = MathF.SinCos(angle);
            Transform.LocalPosition = new Vector3(c, s, 0);
        }
    }

    /// <summary>Runs about the pitch bouncing off its edges and counts the touches it hears.</summary>
    private sealed class Runner : Component, ITriggerHandler2D
    {
        public Vector2 Velocity;
        public int Touches;

        protected override void Update()
        {
            var p = Transform.Position2 + Velocity * Time.DeltaTime;
            if (MathF.Abs(p.X) > 20) Velocity.X = -Velocity.X;
            if (MathF.Abs(p.Y) > 12) Velocity.Y = -Velocity.Y;
            Transform.Position2 = p;
        }

        public void OnTriggerEnter2D(Trigger2D other) => Touches++;

        public void OnTriggerStay2D(Trigger2D other) => Touches++;
    }

    /// <summary>Rewrites a few labels every frame, as a match clock and live scores do.</summary>
    private sealed class Ticker : Component
    {
        public List<Label> Labels = [];
        private int frame;

        protected override void Update()
        {
            frame++;
            for (var i = 0; i < Labels.Count; i++) Labels[i].Text = $"{(frame / 60 + i) % 90}:{frame % 60:00}";
        }
    }
}
