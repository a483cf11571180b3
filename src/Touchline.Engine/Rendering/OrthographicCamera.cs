using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// The view of the world: centred on its object, showing <see cref="HalfHeight"/> world units
/// above and below the centre and as much sideways as the screen's shape allows. The world's y
/// points up, the screen's y points down from the top-left corner, in pixels of the surface the
/// camera draws into. A zoom can glide to a new half-height (and centre) by critically damped smoothing.
/// </summary>
public sealed class OrthographicCamera : Component, ICloneableComponent
{
    // A zoom ends once within this share of its target (a thousandth of a unit at half-height 1).
    private const float ZoomEndTolerance = 1e-3f;

    private float halfHeight = 5f;
    private Vector2 screenSize = new(1920, 1080);
    private float zoomVelocity;
    private Vector2 moveVelocity;
    private Vector2? zoomPoint;

    public float HalfHeight
    {
        get => halfHeight;
        set => halfHeight = MathF.Max(0.0001f, value);
    }

    /// <summary>Pixels of the surface drawn into; the backend keeps it current.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set => screenSize = Vector2.Max(Vector2.One, value);
    }

    public Color Background { get; set; } = Color.Black;

    public float Aspect => screenSize.X / screenSize.Y;
    public float HalfWidth => halfHeight * Aspect;
    public float PixelsPerUnit => screenSize.Y / (2f * halfHeight);
    public Vector2 Center => Transform.Position2;

    public Vector2 ViewMin => Center - new Vector2(HalfWidth, halfHeight);
    public Vector2 ViewMax => Center + new Vector2(HalfWidth, halfHeight);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        var c = Center;
        return new Vector2(c.X + (screen.X - screenSize.X * 0.5f) / ppu, c.Y - (screen.Y - screenSize.Y * 0.5f) / ppu);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        var c = Center;
        return new Vector2(screenSize.X * 0.5f + (world.X - c.X) * ppu, screenSize.Y * 0.5f - (world.Y - c.Y) * ppu);
    }

    /// <summary>True when a box of the given centre and half size shows at least in part.</summary>
    public bool Sees(Vector2 center, Vector2 halfSize)
    {
        var min = ViewMin;
        var max = ViewMax;
        return center.X + halfSize.X >= min.X && center.X - halfSize.X <= max.X
            && center.Y + halfSize.Y >= min.Y && center.Y - halfSize.Y <= max.Y;
    }

    public bool IsZooming { get; private set; }
    public float ZoomTarget { get; private set; }
    public float ZoomSmoothTime { get; private set; }

    /// <summary>Zoom glides with real time (menus while the game is frozen) rather than scaled time.</summary>
    public bool ZoomInRealTime { get; set; }

    /// <summary>Raised once when a zoom reaches its target.</summary>
    public event Action<OrthographicCamera>? ZoomFinished;

    /// <summary>Glides the half-height to the target, keeping the centre.</summary>
    public void ZoomTo(float targetHalfHeight, float smoothTime) => BeginZoom(targetHalfHeight, null, smoothTime);

    /// <summary>Glides the half-height to the target and the centre to the point together.</summary>
    public void ZoomTo(float targetHalfHeight, Vector2 point, float smoothTime) => BeginZoom(targetHalfHeight, point, smoothTime);

    /// <summary>Ends a running zoom where it stands.</summary>
    public void StopZoom()
    {
        IsZooming = false;
        zoomVelocity = 0;
        moveVelocity = Vector2.Zero;
    }

    /// <summary>The camera that shows the world: the first live one of the scene.</summary>
    public static OrthographicCamera? Main(Scene scene) => scene.GetSystem<SceneRegistry<OrthographicCamera>>().First;

    public Component CloneComponent() => new OrthographicCamera { HalfHeight = HalfHeight, ScreenSize = ScreenSize, Background = Background, ZoomInRealTime = ZoomInRealTime };

    protected internal override void LateUpdate()
    {
        if (!IsZooming) return;
        var dt = ZoomInRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        HalfHeight = GameMath.SmoothDamp(halfHeight, ZoomTarget, ref zoomVelocity, ZoomSmoothTime, dt);
        var arrived = MathF.Abs(halfHeight - ZoomTarget) <= ZoomEndTolerance * MathF.Max(1f, ZoomTarget);
        if (zoomPoint is { } point)
        {
            var c = GameMath.SmoothDamp(Center, point, ref moveVelocity, ZoomSmoothTime, dt);
            Transform.Position2 = c;
            arrived &= Vector2.Distance(c, point) <= ZoomEndTolerance * MathF.Max(1f, ZoomTarget);
        }
        if (!arrived) return;
        HalfHeight = ZoomTarget;
        if (zoomPoint is { } end) Transform.Position2 = end;
        StopZoom();
        ZoomFinished?.Invoke(this);
    }

    private void BeginZoom(float target, Vector2? point, float smoothTime)
    {
        // Velocity carries over, so reversing a running zoom stays smooth.
        ZoomTarget = MathF.Max(0.0001f, target);
        zoomPoint = point;
        ZoomSmoothTime = MathF.Max(0f, smoothTime);
        if (point == null) moveVelocity = Vector2.Zero;
        IsZooming = true;
    }

    private protected override void LiveChanged(bool live)
    {
        var registry = Scene.GetSystem<SceneRegistry<OrthographicCamera>>();
        if (live) registry.Add(this);
        else registry.Remove(this);
    }
}
