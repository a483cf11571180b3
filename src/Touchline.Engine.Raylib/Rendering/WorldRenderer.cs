using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// Draws the world under the scene's camera: the camera's background, then every sprite and
/// particle effect in the world's drawing order, sprites centred, sized, turned and mirrored as
/// their objects say.
/// </summary>
public sealed class WorldRenderer
{
    private readonly TextureLibrary textures;
    private readonly List<IWorldDrawable> drawables = [];

    public WorldRenderer(TextureLibrary textures) => this.textures = textures;

    /// <summary>Draws the world into a surface of <paramref name="screen"/> pixels; false when the scene has no camera.</summary>
    public bool Draw(Scene scene, Vector2 screen)
    {
        var camera = OrthographicCamera.Main(scene);
        if (camera == null) return false;
        camera.ScreenSize = screen;
        RL.ClearBackground(camera.Background.ToRaylib());
        WorldDrawList.Collect(scene, drawables);
        foreach (var d in drawables)
        {
            switch (d)
            {
                case SpriteRenderer sprite:
                    DrawSprite(camera, sprite);
                    break;
                case ParticleSystem effect:
                    ParticleDrawing.DrawWorld(effect, camera, textures);
                    break;
            }
        }
        return true;
    }

    private void DrawSprite(OrthographicCamera camera, SpriteRenderer sprite)
    {
        var size = sprite.WorldSize;
        var half = size / 2f;
        var reach = MathF.Max(half.X, half.Y) * 1.4143f; // a turned sprite reaches its corners
        if (!camera.Sees(sprite.WorldCenter, new Vector2(reach))) return;
        var ppu = camera.PixelsPerUnit;
        var pixels = size * ppu;
        if (pixels.X < 0.01f || pixels.Y < 0.01f) return;
        var center = camera.WorldToScreen(sprite.WorldCenter);
        var target = new Raylib_cs.Rectangle(center.X, center.Y, pixels.X, pixels.Y);
        var origin = pixels / 2f;
        // The world turns counter-clockwise with y up; the screen's angles run clockwise.
        var rotation = -sprite.WorldRotation;
        var color = sprite.Color.ToRaylib();
        if (string.IsNullOrEmpty(sprite.Sprite))
        {
            RL.DrawRectanglePro(target, origin, rotation, color);
            return;
        }
        if (!textures.TryGet(sprite.Sprite, pixels.X, out var texture)) return;
        var source = new Raylib_cs.Rectangle(0, 0, texture.Width, texture.Height);
        if (sprite.DrawnFlippedX) source.Width = -source.Width;
        if (sprite.DrawnFlippedY) source.Height = -source.Height;
        RL.DrawTexturePro(texture, source, target, origin, rotation, color);
    }
}
