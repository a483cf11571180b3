using System.Numerics;
using Touchline.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// Draws the active scene onto the virtual screen: the world under its camera, then every
/// canvas's widgets on top, laid out again just before drawing if anything changed since the frame's layout.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Color Empty = new(8, 20, 12);

    private readonly WorldRenderer world;
    private readonly UIRenderer ui;
    private readonly FontSet fonts;

    public SceneRenderer(FontSet fonts, TextureLibrary textures)
    {
        this.fonts = fonts;
        world = new WorldRenderer(textures);
        ui = new UIRenderer(fonts, textures);
    }

    public void Draw(Runtime runtime, Vector2 screen)
    {
        Blending.Begin();
        try
        {
            var scene = runtime.Scenes.Active;
            if (scene == null || !world.Draw(scene, screen)) RL.ClearBackground(Empty.ToRaylib());
            if (scene != null) ui.Draw(UILayoutSystem.Refresh(runtime));
        }
        finally
        {
            Blending.End();
        }
    }

    /// <summary>A message by itself in the middle of the screen: what the window shows when even the error screen cannot be built.</summary>
    public void DrawMessage(string message, Vector2 screen)
    {
        RL.ClearBackground(Empty.ToRaylib());
        const float size = 36f;
        var font = fonts.Pick(false, size);
        var lines = message.Split('\n');
        var lineHeight = size * FontMeasurer.LineFactor;
        var y = (screen.Y - lines.Length * lineHeight) / 2f;
        foreach (var line in lines)
        {
            var width = RL.MeasureTextEx(font, line, size, 0f).X;
            RL.DrawTextEx(font, line, new Vector2(MathF.Max(40f, (screen.X - width) / 2f), y), size, 0f, Raylib_cs.Color.RayWhite);
            y += lineHeight;
        }
    }
}
