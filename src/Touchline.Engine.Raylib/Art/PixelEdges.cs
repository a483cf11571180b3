/*
 * Colour spreads outward from the visible pixels by one ring a pass, for at most four passes, each
 * averaging the known pixels among the eight neighbours. Bleed writes into the array it is given
 * and returns the same object; alpha stays 0, so the filled pixels remain invisible.
 */
namespace Touchline.Engine.Raylib;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours. Filtering mixes a
/// shape's edge with the pixels around it; left black, they would draw a dark rim round every
/// icon when it is scaled.
/// </summary>
public static class PixelEdges
{
    private const int Passes = 4;

    public static RgbaPixels Bleed(RgbaPixels pixels)
    {
        var (w, h, data) = (pixels.Width, pixels.Height, pixels.Data);
        var known = new bool[w * h];
        var any = false;
        for (var i = 0; i < known.Length; i++)
        {
            known[i] = data[i * 4 + 3] != 0;
            any |= !known[i];
        }
        if (!any) return pixels;
        var next = new bool[known.Length];
        for (var pass = 0; pass < Passes; pass++)
        {
            // Neighbours are looked up in known while new pixels are marked in next, so a pixel
            // filled in this pass feeds others only from the following one. With a single array,
            // colour would run along the scan direction.
            Array.Copy(known, next, known.Length);
            var changed = false;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var i = y * w + x;
                    if (known[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                            var j = ny * w + nx;
                            if (!known[j]) continue;
                            r += data[j * 4];
                            g += data[j * 4 + 1];
                            b += data[j * 4 + 2];
                            n++;
                        }
                    if (n == 0) continue;
                    // A whole-number mean: reds of 200 and 101 give 150.
                    data[i * 4] = (byte)(r / n);
                    data[i * 4 + 1] = (byte)(g / n);
                    data[i * 4 + 2] = (byte)(b / n);
                    next[i] = true;
                    changed = true;
                }
            (known, next) = (next, known);
            // Nothing was filled, so further passes would find the same: no unknown pixel touches
            // a known one, as in a wholly transparent picture.
            if (!changed) break;
        }
        return pixels;
    }
}
