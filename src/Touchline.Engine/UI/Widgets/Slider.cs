/*
 * Turns pointer positions into a number in a range and draws that number by moving the anchors of
 * two rectangles. A press or drag goes through MoveTo, which measures the pointer as a share of
 * the track, then through NormalizedValue and Value into Set. Set is where limits and rounding are
 * applied, the anchors are refreshed and listeners are told. Edits to the range or to rounding
 * take the same route silently, while a new rectangle or direction only redraws.
 */
using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill and a handle
/// and set by pressing or dragging along the track. The track is the rectangle holding the handle
/// (or the fill), else the slider's own. Pressing the handle itself keeps the grip where it was taken.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, ICloneableComponent
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;
    /// <summary>
    /// Screen-space offset from the handle's centre to the pointer, taken at the press and
    /// subtracted during the drag; zero after a press elsewhere on the track.
    /// </summary>
    private Vector2 grip;

    public event Action<float>? Changed;

    /// <summary>Stretched along the track up to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            ShowValue();
        }
    }

    /// <summary>Placed on the track at the value.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            ShowValue();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShowValue();
        }
    }

    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private SliderDirection direction;

    public float MinValue
    {
        get => min;
        set
        {
            // A minimum above the maximum is accepted, because readers of the range sort the two
            // ends first.
            min = Finite(value, 0);
            Set(this.value, false);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = Finite(value, 1);
            Set(this.value, false);
        }
    }

    /// <summary>Values are whole numbers (rounded to even at halves).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, false);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a share of the range, 0..1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get
        {
            var lo = MathF.Min(min, max);
            var hi = MathF.Max(min, max);
            return hi - lo <= 0 ? 0 : (value - lo) / (hi - lo);
        }
        set
        {
            var lo = MathF.Min(min, max);
            var hi = MathF.Max(min, max);
            // Assigning through Value lets listeners hear of it: with a range of 10 to 30, a share
            // of 0.25 gives 15.
            Value = lo + Math.Clamp(Finite(value, 0), 0f, 1f) * (hi - lo);
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerPress(PointerEventData e)
    {
        base.OnPointerPress(e);
        if (!IsInteractable) return;
        grip = Vector2.Zero;
        if (HandleRect != null && HandleRect.GameObject.ActiveInHierarchy && HandleRect.ContainsScreenPoint(e.Position))
            grip = e.Position - HandleRect.ScreenRect.Center;
        else MoveTo(e.Position);
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable) MoveTo(e.Position - grip);
    }

    public void OnEndDrag(PointerEventData e) { }

    private void MoveTo(Vector2 screen)
    {
        // Anchors are fractions of the parent's rectangle, so the pointer has to be measured
        // against that same parent.
        var track = (HandleRect ?? FillRect)?.ParentRect ?? GameObject.GetComponent<RectTransform>();
        if (track?.ScreenToLocal(screen) is not { } p) return;
        var r = track.Rect;
        // With a track from -50 to 150 and the pointer at 0, left to right gives 50 / 200 = 0.25
        // and right to left gives 0.75.
        float share = Direction switch
        {
            SliderDirection.LeftToRight => (p.X - r.X) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - p.X) / r.Width,
            SliderDirection.BottomToTop => (p.Y - r.Y) / r.Height,
            _ => (r.YMax - p.Y) / r.Height,
        };
        // A track of zero length divides by zero; the result is dropped here because
        // NormalizedValue would turn it into 0 and move the slider.
        if (float.IsFinite(share)) NormalizedValue = share;
    }

    private void Set(float v, bool notify)
    {
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        v = Math.Clamp(Finite(v, lo), lo, hi);
        // Rounding can step outside a fractional limit, hence the second clamp: with a range of 0
        // to 2.6, 2.6 rounds to 3 and comes back to 2.
        if (wholeNumbers) v = Math.Clamp(MathF.Round(v, MidpointRounding.ToEven), MathF.Ceiling(lo), MathF.Floor(hi));
        var changed = v != value;
        value = v;
        // Needed even when the number is unchanged, since its share may differ: 5 sits at 0.5 of 0
        // to 10 but at 0.25 of 0 to 20.
        ShowValue();
        if (changed && notify) Changed?.Invoke(v);
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            // Reversed directions fill from the far end: a share of 0.25 spans 0.75 to 1.
            var lo = reversed ? 1 - n : 0;
            var hi = reversed ? 1 : n;
            FillRect.AnchorMin = horizontal ? new Vector2(lo, 0) : new Vector2(0, lo);
            FillRect.AnchorMax = horizontal ? new Vector2(hi, 1) : new Vector2(1, hi);
        }
        if (HandleRect != null)
        {
            var at = reversed ? 1 - n : n;
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0) : new Vector2(0, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }

    protected override void Awake() => ShowValue();

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;

    public override void RemapReferences(IReadOnlyDictionary<Component, Component> copies)
    {
        base.RemapReferences(copies);
        fillRect = copies.Remap(fillRect);
        handleRect = copies.Remap(handleRect);
    }

    public Component CloneComponent()
    {
        // Fields are copied directly because the property setters would clamp against a range only
        // partly copied. Changed listeners are not carried over.
        var copy = CopySelectableTo(new Slider());
        copy.fillRect = fillRect;
        copy.handleRect = handleRect;
        copy.direction = direction;
        copy.min = min;
        copy.max = max;
        copy.wholeNumbers = wholeNumbers;
        copy.value = value;
        return copy;
    }
}
