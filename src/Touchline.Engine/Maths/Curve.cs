namespace Touchline.Engine;

/// <summary>A key of a <see cref="Curve"/>: a value at a time and the slopes (value per unit of time) on either side.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope, float OutSlope)
{
    public CurveKey(float time, float value, float slope) : this(time, value, slope, slope) { }
}

/// <summary>
/// A function of one real through keys: cubic Hermite between neighbouring keys, held at the
/// first and last key outside them. Keys added without slopes take smooth slopes from their
/// neighbours, which are kept up to date as keys come and go.
/// </summary>
public sealed class Curve
{
    private readonly List<CurveKey> keys = [];
    private readonly List<bool> smooth = [];

    public Curve() { }

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    /// <summary>A curve through the points with smooth slopes.</summary>
    public static Curve Through(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = new Curve();
        foreach (var (t, v) in points) curve.AddKey(t, v);
        return curve;
    }

    public static Curve Constant(float value) => Through((0f, value));

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Adds a key with smooth slopes; one at a time already used is replaced. Returns its index.</summary>
    public int AddKey(float time, float value) => Insert(new CurveKey(time, value, 0f), isSmooth: true);

    /// <summary>Adds a key with the given slopes; one at a time already used is replaced. Returns its index.</summary>
    public int AddKey(CurveKey key) => Insert(key, isSmooth: false);

    public void RemoveKey(int index)
    {
        keys.RemoveAt(index);
        smooth.RemoveAt(index);
        Resmooth(index - 1);
        Resmooth(index);
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        var first = keys[0];
        if (float.IsNaN(time) || time <= first.Time) return first.Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var i = SegmentOf(time);
        var a = keys[i];
        var b = keys[i + 1];
        var td = b.Time - a.Time;
        var s = (time - a.Time) / td;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + td * (s3 - 2f * s2 + s) * a.OutSlope
            + (-2f * s3 + 3f * s2) * b.Value
            + td * (s3 - s2) * b.InSlope;
    }

    private int Insert(CurveKey key, bool isSmooth)
    {
        if (!float.IsFinite(key.Time)) throw new ArgumentException($"A curve key needs a finite time, not {key.Time}.", nameof(key));
        var i = 0;
        while (i < keys.Count && keys[i].Time < key.Time) i++;
        if (i < keys.Count && keys[i].Time == key.Time)
        {
            keys[i] = key;
            smooth[i] = isSmooth;
        }
        else
        {
            keys.Insert(i, key);
            smooth.Insert(i, isSmooth);
        }
        Resmooth(i - 1);
        Resmooth(i);
        Resmooth(i + 1);
        return i;
    }

    /// <summary>Last key index whose segment holds the time (time strictly inside the keys).</summary>
    private int SegmentOf(float time)
    {
        int lo = 0, hi = keys.Count - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>A smooth key's slope: across its two neighbours, or towards its one neighbour at an end.</summary>
    private void Resmooth(int i)
    {
        if (i < 0 || i >= keys.Count || !smooth[i]) return;
        var k = keys[i];
        float slope;
        if (keys.Count == 1) slope = 0f;
        else
        {
            var prev = keys[Math.Max(0, i - 1)];
            var next = keys[Math.Min(keys.Count - 1, i + 1)];
            slope = (next.Value - prev.Value) / (next.Time - prev.Time);
        }
        keys[i] = k with { InSlope = slope, OutSlope = slope };
    }
}
