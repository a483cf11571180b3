/*
 * Checks the orthographic camera's conversions, view and zooms, and the order in which sprites are
 * collected for drawing. The camera tests share a constructor that places a camera at (10, -2)
 * with half height 5 on a 1920 by 1080 screen, and the expected numbers follow from that. xUnit
 * builds a new instance per test case, so a test may change the camera or scene without affecting
 * another. Zooms advance only when the runtime runs, so those tests step it frame by frame.
 */
using System.Numerics;

namespace Touchline.Engine.Tests;

public sealed class CameraTests
{
    private readonly Runtime runtime;
    private readonly Scene scene;
    private readonly OrthographicCamera camera;

    public CameraTests()
    {
        scene = TestRuntime.CreateScene(out runtime);
        var o = scene.CreateObject("Camera");
        o.Transform.Position2 = new Vector2(10, -2);
        camera = o.AddComponent(new OrthographicCamera { HalfHeight = 5, ScreenSize = new Vector2(1920, 1080) });
    }

    /// <summary>
    /// The screen's origin is its top left corner with y pointing down, while world y points up, so
    /// pixel (0, 0) maps to y = -2 + 5 = 3. One unit is 1080 / 10 = 108 pixels, which puts x = 960
    /// + 108 = 1068 one unit right of the centre, at 11.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 10f, -2f)]
    [InlineData(0f, 0f, 10f - 5f * 16 / 9, 3f)]
    [InlineData(1920f, 1080f, 10f + 5f * 16 / 9, -7f)]
    [InlineData(1068f, 540f, 11f, -2f)]
    public void Screen_pixels_and_world_points_convert_both_ways(float sx, float sy, float wx, float wy)
    {
        var world = camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 1e-4f);
        Assert.Equal(wy, world.Y, 1e-4f);
        var screen = camera.WorldToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, screen.X, 1e-2f);
        Assert.Equal(sy, screen.Y, 1e-2f);
    }

    [Fact]
    public void The_view_follows_the_half_height_and_the_shape_of_the_screen()
    {
        camera.ScreenSize = new Vector2(1280, 720);
        camera.HalfHeight = 9;
        // Half width is 9 · 1280 / 720 = 16 and a unit is 720 / 18 = 40 pixels. The lower left
        // corner is therefore (10 - 16, -2 - 9).
        Assert.Equal(16f, camera.HalfWidth, 1e-4f);
        Assert.Equal(40f, camera.PixelsPerUnit, 1e-4f);
        Assert.Equal(new Vector2(-6, -11), camera.ViewMin);
        camera.ScreenSize = new Vector2(1000, 1000);
        Assert.Equal(9f, camera.HalfWidth);
        // On a square screen the right edge lies at 10 + 9 = 19. The point 19.5 is beyond it, but
        // the size given reaches back to the view; from 21 it no longer does.
        Assert.True(camera.Sees(new Vector2(19.5f, 0), new Vector2(1, 1)));
        Assert.False(camera.Sees(new Vector2(21f, 0), new Vector2(1, 1)));
        // A negative half height must not be stored as given, since the scale divides by it and
        // the view would turn inside out.
        camera.HalfHeight = -3;
        Assert.True(camera.HalfHeight > 0);
    }

    [Fact]
    public void A_zoom_glides_to_its_target_without_passing_it_and_reports_its_end_once()
    {
        camera.HalfHeight = 4;
        var ends = 0;
        camera.ZoomFinished += _ => ends++;
        camera.ZoomTo(9, new Vector2(0, 0), 0.3f);
        var last = camera.HalfHeight;
        var frames = 0;
        // The frame limit keeps a zoom that never settles from hanging the test run.
        while (camera.IsZooming && frames < 600)
        {
            runtime.Run(1, 1f / 60);
            frames++;
            // Using the previous value as the lower bound demands that the height never falls
            // back, and the upper bound of 9 rules out overshoot.
            Assert.InRange(camera.HalfHeight, last, 9f);
            Assert.InRange(camera.Center.X, 0f, 10f);
            last = camera.HalfHeight;
        }
        Assert.InRange(frames, 30, 180);
        // Compared without tolerance: the zoom has to land on its target, not merely come close.
        Assert.Equal(9f, camera.HalfHeight);
        Assert.Equal(Vector2.Zero, camera.Center);
        // Extra frames after the end would reveal a finish event that is raised again.
        runtime.Run(10);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_zoom_can_be_turned_back_halfway_and_keeps_the_centre_when_given_no_point()
    {
        camera.HalfHeight = 20;
        camera.ZoomTo(9, 0.2f);
        runtime.Run(5, 1f / 60);
        // Five frames are about 0.08 s, so the zoom must be strictly between 20 and 9 when it is
        // reversed.
        Assert.InRange(camera.HalfHeight, 9.01f, 19.99f);
        camera.ZoomTo(20, 0.2f);
        runtime.Run(300, 1f / 60);
        Assert.False(camera.IsZooming);
        Assert.Equal(20f, camera.HalfHeight);
        Assert.Equal(new Vector2(10, -2), camera.Center);
    }

    [Fact]
    public void A_zoom_in_real_time_runs_while_the_game_is_frozen()
    {
        runtime.Time.TimeScale = 0;
        camera.ZoomTo(9, 0.2f);
        runtime.Run(30, 1f / 60);
        Assert.Equal(5f, camera.HalfHeight);
        // Switching the clock affects the zoom already under way; ZoomTo is not called again.
        camera.ZoomInRealTime = true;
        runtime.Run(300, 1f / 60);
        Assert.Equal(9f, camera.HalfHeight);
    }

    [Fact]
    public void The_main_camera_is_the_first_live_one()
    {
        var second = scene.CreateObject("Second").AddComponent<OrthographicCamera>();
        Assert.Same(camera, OrthographicCamera.Main(scene));
        camera.GameObject.SetActive(false);
        Assert.Same(second, OrthographicCamera.Main(scene));
    }
}

/// <summary>
/// Sprite names double as labels, so a collected draw list can be compared as a list of names.
/// </summary>
public sealed class SpriteTests
{
    private readonly Scene scene = TestRuntime.CreateScene(out _);

    private SpriteRenderer Sprite(string name, int order, float z = 0)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        return o.AddComponent(new SpriteRenderer { Sprite = name, SortingOrder = order });
    }

    [Fact]
    public void Sprites_are_drawn_by_order_then_back_to_front_then_as_they_appeared()
    {
        Sprite("front", 5);
        Sprite("pitch", -1);
        Sprite("near", 0, z: -1);
        Sprite("far", 0, z: 3);
        Sprite("first", 0);
        Sprite("second", 0);
        Sprite("hidden", 0).Visible = false;
        Sprite("clear", 0).Color = Color.Clear;
        Sprite("off", 0).Enabled = false;
        Sprite("inactive", 0).GameObject.SetActive(false);
        var list = new List<IWorldDrawable>();
        WorldDrawList.Collect(scene, list);
        // Sorting order decides first (-1, 0, 5), then larger z comes earlier (3, 0, -1), and
        // "first" and "second" tie on both and keep their creation order. The last four sprites
        // are left out, each for a different reason.
        Assert.Equal(["pitch", "far", "first", "second", "near", "front"], list.Cast<SpriteRenderer>().Select(s => s.Sprite));
    }

    [Fact]
    public void A_sprite_scales_with_its_object_and_a_negative_scale_mirrors_it()
    {
        var s = Sprite("kit", 0);
        s.Size = new Vector2(2, 1);
        s.Transform.LocalScale = new Vector2(-1.5f, 2);
        Assert.Equal(new Vector2(3, 2), s.WorldSize);
        // The sign of the scale affects only the mirroring, not the size: 2 · 1.5 = 3. FlipX and a
        // negative scale cancel each other out.
        Assert.True(s.DrawnFlippedX);
        s.FlipX = true;
        Assert.False(s.DrawnFlippedX);
    }
}
