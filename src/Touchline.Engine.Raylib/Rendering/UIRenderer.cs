using System.Numerics;
using Touchline.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// Draws a laid-out widget tree: every graphic of the frame in order, images as their
/// triangles (so fills, rotation and aspect come out as the layout computed them), labels
/// run by run in the fonts the layout measured them with, particle effects as their quads, each
/// clipped to its masks.
/// </summary>
public sealed class UIRenderer
{
    // Textured triangles go through the batch as quads with the last corner twice: the batch keeps
    // a texture only for quads, and switching its mode would fall back to the plain white texture.
    private const int Quads = 0x0007;

    private readonly FontSet fonts;
    private readonly TextureLibrary textures;
    private readonly Scissor scissor = new();
    private readonly List<UIVertex> triangles = [];
    private readonly List<ScreenTextRun> runs = [];

    public UIRenderer(FontSet fonts, TextureLibrary textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    public void Draw(UIFrame frame)
    {
        // Widgets are drawn facing either way (a mirrored or filled image turns its triangles round).
        Rlgl.DisableBackfaceCulling();
        try
        {
            foreach (var item in frame.Items)
            {
                if (item.IsInvisible) continue;
                if (item.Clip is { } clip && clip.IsEmpty) continue;
                scissor.Set(item.Clip);
                switch (item.Graphic)
                {
                    case Image image:
                        DrawImage(item, image);
                        break;
                    case Label:
                        DrawLabel(item);
                        break;
                    case ParticleGraphic:
                        // The effect clips itself to the item's masks; the tracked clip must not outlive that.
                        scissor.Clear();
                        ParticleDrawing.DrawOnCanvas(item, textures);
                        break;
                }
            }
        }
        finally
        {
            scissor.Clear();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawImage(UIDrawItem item, Image image)
    {
        var color = item.Color;
        if (color.A == 0) return;
        uint textureId;
        var aspect = 0f;
        if (string.IsNullOrEmpty(image.Sprite)) textureId = Rlgl.GetTextureIdDefault();
        else
        {
            var native = textures.NativeSize(image.Sprite);
            if (native.Y > 0) aspect = native.X / native.Y;
            var drawn = ImageGeometry.DrawRect(image, item.LocalRect, aspect).Width * item.Scale;
            if (!textures.TryGet(image.Sprite, drawn, out var texture)) return;
            textureId = texture.Id;
        }
        item.ImageTriangles(aspect, triangles);
        DrawTriangles(triangles, textureId, color);
    }

    private static void DrawTriangles(List<UIVertex> triangles, uint textureId, Color color)
    {
        if (triangles.Count == 0) return;
        Rlgl.CheckRenderBatchLimit(triangles.Count / 3 * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            Corner(triangles[i]);
            Corner(triangles[i + 1]);
            Corner(triangles[i + 2]);
            Corner(triangles[i + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(UIVertex v)
    {
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private void DrawLabel(UIDrawItem item)
    {
        var rotation = item.ScreenRotation;
        var scale = item.Scale;
        if (scale <= 0) return;
        item.TextRuns(runs);
        foreach (var run in runs)
        {
            if (run.Color.A == 0) continue;
            if (run.Sprite != null)
            {
                DrawIcon(run, rotation);
                continue;
            }
            if (run.Text.Length == 0 || string.IsNullOrWhiteSpace(run.Text)) continue;
            // The atlas the layout measured with (chosen by the size in canvas units), so the run is exactly as wide as laid out.
            var font = fonts.Pick(run.Face, run.Bold, run.FontSize / scale);
            var top = FontMeasurer.GlyphTop(run.Size.Y, run.FontSize);
            // The window would draw a break opportunity as the missing-glyph mark.
            var text = run.Text.Replace("\u200B", "", StringComparison.Ordinal);
            RL.DrawTextPro(font, text, run.Position, new Vector2(0, -top), rotation, run.FontSize, 0f, run.Color.ToRaylib());
        }
    }

    // Inline icons keep their own colours; only the text's opacity reaches them.
    private void DrawIcon(ScreenTextRun run, float rotation)
    {
        if (!textures.TryGet(run.Sprite!, run.Size.X, out var texture)) return;
        var source = new Raylib_cs.Rectangle(0, 0, texture.Width, texture.Height);
        var target = new Raylib_cs.Rectangle(run.Position.X, run.Position.Y, run.Size.X, run.Size.Y);
        var tint = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, run.Color.A);
        RL.DrawTexturePro(texture, source, target, Vector2.Zero, rotation, tint);
    }
}
