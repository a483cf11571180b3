using System.Globalization;
using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// A one-line text the user edits. A click gives it the keyboard; typed text goes in at the caret,
/// Backspace and Delete remove a character, Left, Right, Home and End move the caret, Enter submits
/// and the back key (Escape) puts back the text it had when the edit began. Either way, and when
/// the focus goes elsewhere, the edit ends. The text shows literally, tags and all; the placeholder
/// shows while it is empty. Setting <see cref="Text"/> from code raises no event: the events are the user's edits.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IFocusHandler, ICloneableComponent
{
    private string text = "";
    private string textAtFocus = "";
    private int caret;
    private int characterLimit;
    private float blinkTime;
    private Label? textLabel;
    private Graphic? placeholder;
    private Image? caretImage;

    /// <summary>The text after an edit of the user's (once per frame that changed it).</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the keyboard: submitted, cancelled or clicked away from.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => text;
        set
        {
            text = Limit(value ?? "");
            caret = Math.Min(caret, text.Length);
            Show();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    /// <summary>The label that shows the text; it is set to show it literally on one line.</summary>
    public Label? TextLabel
    {
        get => textLabel;
        set
        {
            textLabel = value;
            if (value != null)
            {
                value.RichText = false;
                value.Wrap = false;
            }
            Show();
        }
    }

    /// <summary>Shown while the text is empty ("Enter a name").</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Show();
        }
    }

    /// <summary>Width of the caret in canvas units.</summary>
    public float CaretWidth { get; set; } = 3f;

    /// <summary>Seconds the caret is shown, then hidden, in turn.</summary>
    public float CaretBlinkSeconds { get; set; } = 0.5f;

    /// <summary>Colour of the caret; the text's colour unless set.</summary>
    public Color? CaretColor { get; set; }

    /// <summary>Where typing goes in, as a count of characters before it.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = SnapToCharacter(Math.Clamp(value, 0, text.Length));
    }

    public bool IsFocused => GameObject != null && ReferenceEquals(Events.Focused, this);

    /// <summary>The caret is drawn this frame.</summary>
    public bool CaretVisible => caretImage is { IsDestroyed: false, Enabled: true };

    /// <summary>Gives the field the keyboard, as a click would (when interactable).</summary>
    public void Focus()
    {
        if (IsInteractable) Events.SetFocus(this);
    }

    /// <summary>Ends the edit, keeping the text.</summary>
    public void Unfocus()
    {
        if (IsFocused) Events.SetFocus(null);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        if (IsFocused)
        {
            CaretPosition = CaretAt(e.Position);
            blinkTime = 0;
        }
        else Focus();
    }

    public void OnFocus()
    {
        textAtFocus = text;
        caret = text.Length;
        blinkTime = 0;
        PlaceCaret();
    }

    public void OnFocusLost()
    {
        if (caretImage is { IsDestroyed: false }) Scene.Destroy(caretImage.GameObject);
        caretImage = null;
        EditEnded?.Invoke(text);
    }

    public void OnKeyboard(InputState input)
    {
        if (!IsInteractable)
        {
            Unfocus();
            return;
        }
        var before = text;
        var cancel = input.ConsumeBack();
        var submit = false;
        var touched = false;
        if (cancel)
        {
            text = textAtFocus;
            caret = text.Length;
        }
        else
        {
            if (input.TypedText.Length > 0)
            {
                Insert(input.TypedText);
                touched = true;
            }
            foreach (var key in input.KeysPressed)
            {
                touched = true;
                if (key == EditKey.Enter)
                {
                    submit = true;
                    break;
                }
                Edit(key);
            }
        }
        if (touched) blinkTime = 0;
        if (text != before)
        {
            Show();
            Changed?.Invoke(text);
        }
        if (submit)
        {
            Submitted?.Invoke(text);
            Unfocus();
        }
        else if (cancel) Unfocus();
    }

    private void Insert(string typed)
    {
        var room = characterLimit > 0 ? characterLimit - text.Length : int.MaxValue;
        if (room <= 0) return;
        var piece = typed.Length <= room ? typed : typed[..room];
        // Never keep half of a character made of two code units.
        if (piece.Length > 0 && char.IsHighSurrogate(piece[^1])) piece = piece[..^1];
        text = text.Insert(caret, piece);
        caret += piece.Length;
    }

    private void Edit(EditKey key)
    {
        switch (key)
        {
            case EditKey.Backspace when caret > 0:
            {
                var from = SnapToCharacter(caret - 1);
                text = text.Remove(from, caret - from);
                caret = from;
                break;
            }
            case EditKey.Delete when caret < text.Length:
            {
                var to = caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? caret + 2 : caret + 1;
                text = text.Remove(caret, to - caret);
                break;
            }
            case EditKey.Left when caret > 0:
                caret = SnapToCharacter(caret - 1);
                break;
            case EditKey.Right when caret < text.Length:
                caret = caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? caret + 2 : caret + 1;
                break;
            case EditKey.Home:
                caret = 0;
                break;
            case EditKey.End:
                caret = text.Length;
                break;
        }
    }

    // A caret between the two halves of a surrogate pair moves to before the pair.
    private int SnapToCharacter(int index) =>
        index > 0 && index < text.Length && char.IsSurrogatePair(text[index - 1], text[index]) ? index - 1 : index;

    private string Limit(string value)
    {
        if (characterLimit <= 0 || value.Length <= characterLimit) return value;
        var cut = value[..characterLimit];
        return cut.Length > 0 && char.IsHighSurrogate(cut[^1]) ? cut[..^1] : cut;
    }

    private void Show()
    {
        if (textLabel != null) textLabel.Text = text;
        if (placeholder != null) placeholder.Enabled = text.Length == 0;
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (!IsFocused) return;
        blinkTime += Time.UnscaledDeltaTime;
        PlaceCaret();
    }

    // The caret is a thin image in the text label, at the caret's place on the laid-out line.
    private void PlaceCaret()
    {
        if (textLabel == null || !IsFocused) return;
        if (caretImage is not { IsDestroyed: false })
        {
            var o = Scene.CreateObject("Caret", textLabel.GameObject);
            caretImage = o.AddComponent<Image>();
            caretImage.RaycastTarget = false;
        }
        var (x, y, height) = CaretPlace(caret);
        var rt = caretImage.RectTransform;
        rt.Place(new Vector2(0, 1), new Vector2(textLabel.Margins.Left + x, -(textLabel.Margins.Top + y)), new Vector2(CaretWidth, height), new Vector2(0.5f, 1));
        caretImage.Color = CaretColor ?? textLabel.Color;
        var period = MathF.Max(0.05f, CaretBlinkSeconds);
        caretImage.Enabled = blinkTime % (2 * period) < period;
    }

    /// <summary>The caret's left edge, top and height in the label's text box (from its top-left, y down).</summary>
    private (float X, float Y, float Height) CaretPlace(int index)
    {
        var label = textLabel!;
        var layout = label.Layout;
        var size = label.RectTransform.Size;
        var w = MathF.Max(0, size.X - label.Margins.Horizontal);
        var h = MathF.Max(0, size.Y - label.Margins.Vertical);
        var measurer = Runtime.TextMeasurer;
        if (layout.Runs.Count == 0 || text.Length == 0)
        {
            var lh = measurer.LineHeight(label.FontSize);
            var x = label.HorizontalAlign switch { HorizontalAlign.Center => w / 2f, HorizontalAlign.Right => w, _ => 0f };
            var y = label.VerticalAlign switch { VerticalAlign.Middle => (h - lh) / 2f, VerticalAlign.Bottom => h - lh, _ => 0f };
            return (x, y, lh);
        }
        var first = layout.Runs[0];
        var advance = measurer.MeasureWidth(text.AsSpan(0, index), first.FontSize, first.Bold, first.Face);
        return (Math.Clamp(first.X + advance, 0, MathF.Max(w, first.X)), first.Y, first.Height);
    }

    // The character boundary nearest to a screen point on the line.
    private int CaretAt(Vector2 screen)
    {
        if (textLabel?.RectTransform.ScreenToLocal(screen) is not { } p) return text.Length;
        var x = p.X - (textLabel.RectTransform.Rect.X + textLabel.Margins.Left);
        var best = 0;
        var bestDistance = float.MaxValue;
        var e = StringInfo.GetTextElementEnumerator(text);
        var boundaries = new List<int> { 0 };
        while (e.MoveNext()) boundaries.Add(e.ElementIndex + ((string)e.Current).Length);
        foreach (var b in boundaries)
        {
            var d = MathF.Abs(CaretPlace(b).X - x);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = b;
            }
        }
        return best;
    }

    public override void RemapReferences(IReadOnlyDictionary<Component, Component> copies)
    {
        base.RemapReferences(copies);
        textLabel = copies.Remap(textLabel);
        placeholder = copies.Remap(placeholder);
    }

    public Component CloneComponent()
    {
        var copy = CopySelectableTo(new InputField { CaretWidth = CaretWidth, CaretBlinkSeconds = CaretBlinkSeconds, CaretColor = CaretColor });
        copy.text = text;
        copy.characterLimit = characterLimit;
        copy.textLabel = textLabel;
        copy.placeholder = placeholder;
        return copy;
    }
}
