using Raylib_cs;
using Touchline.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// Draws particle effects as quads on the surface being drawn (the virtual screen): a textured
/// quad per particle when the effect names a sprite, otherwise a plain rectangle or, for a round
/// effect, a disc. Raylib batches the quads, so a screen of rain costs a handful of draw calls.
/// </summary>
public static class ParticleDrawing
{
    [ThreadStatic] private static List<ParticleQuad>? quads;

    /// <summary>A world effect (one of the scene's world drawables) under the camera.</summary>
    public static void DrawWorld(ParticleSystem effect, OrthographicCamera camera, TextureLibrary textures)
    {
        ArgumentNullException.ThrowIfNull(effect);
        ArgumentNullException.ThrowIfNull(camera);
        var list = quads ??= [];
        effect.CollectQuads(list);
        var ppu = camera.PixelsPerUnit;
        var shown = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var q = list[i];
            // A turned quad reaches at most its half diagonal from the centre.
            var reach = q.Size.Length() * 0.5f;
            if (!camera.Sees(q.Center, new(reach, reach))) continue;
            // The world turns counter-clockwise with y up; the screen's y points down.
            list[shown++] = q with { Center = camera.WorldToScreen(q.Center), Size = q.Size * ppu, Rotation = -q.Rotation };
        }
        list.RemoveRange(shown, list.Count - shown);
        Draw(effect.Settings, list, textures);
    }

    /// <summary>An effect on a canvas: call it for a widget item whose graphic is a <see cref="ParticleGraphic"/>, in the canvas's drawing order.</summary>
    public static void DrawOnCanvas(UIDrawItem item, TextureLibrary textures)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Graphic is not ParticleGraphic { Effect: { } effect }) return;
        var list = quads ??= [];
        ParticleGraphic.CollectScreenQuads(item, list);
        if (item.Clip is { } clip)
        {
            RL.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            Draw(effect.Settings, list, textures);
            RL.EndScissorMode();
        }
        else Draw(effect.Settings, list, textures);
    }

    /// <summary>Quads already in screen pixels, rotations clockwise.</summary>
    private static void Draw(ParticleSettings settings, List<ParticleQuad> list, TextureLibrary textures)
    {
        if (list.Count == 0) return;
        var largest = 0f;
        foreach (var q in list) largest = MathF.Max(largest, MathF.Max(q.Size.X, q.Size.Y));
        Texture2D texture = default;
        var textured = settings.Sprite.Length > 0 && textures.TryGet(settings.Sprite, largest, out texture);
        foreach (var q in list)
        {
            var color = new Raylib_cs.Color(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            if (q.Size.X <= 0f || q.Size.Y <= 0f || color.A == 0) continue;
            var target = new Rectangle(q.Center.X, q.Center.Y, q.Size.X, q.Size.Y);
            var origin = q.Size * 0.5f;
            if (textured)
                RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), target, origin, q.Rotation, color);
            else if (settings.Round)
                RL.DrawCircleV(q.Center, MathF.Max(q.Size.X, q.Size.Y) * 0.5f, color);
            else
                RL.DrawRectanglePro(target, origin, q.Rotation, color);
        }
    }
}
