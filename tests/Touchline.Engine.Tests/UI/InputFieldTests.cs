/*
 * Drives an InputField through a running UiScene with clicks, typed text, edit keys and the back
 * key, then checks its text, caret, focus, events and labels. Fixture builds the field with its
 * text and placeholder labels and records the events in Log in the order they are raised. A test
 * normally calls Focus first, because typed input reaches the field only during an edit, and then
 * Run, which spends one frame on each step. Caret positions count UTF-16 code units, so an emoji
 * takes two.
 */
using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class InputFieldTests
{
    // A 400x60 field centred on the canvas (x 760..1160); its text sits 10 units in from the left.
    // The headless font is 0.55 of the size wide: 17.6 units a character at size 32.
    private sealed class Fixture
    {
        public Fixture(string text = "")
        {
            var rt = Ui.Box("TeamNameIF", 960, 540, 400, 60);
            Ui.AddTo<Image>(rt);
            // Anchors from zero to one with zero size stretch the label over the whole field, so
            // its left edge is at 760 and the margin of 10 starts the text at 770.
            var textRt = Ui.Add("Text", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, rt.GameObject);
            Label = Ui.AddTo<Label>(textRt);
            Label.Margins = new Padding(10, 10, 14, 14);
            var hintRt = Ui.Add("Placeholder", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, rt.GameObject);
            Placeholder = Ui.AddTo<Label>(hintRt);
            Placeholder.Text = "Club name";
            Field = rt.GameObject.AddComponent<InputField>();
            Field.TextLabel = Label;
            Field.Placeholder = Placeholder;
            Field.Text = text;
            // The handlers are attached after the starting text is set, so that assignment leaves
            // nothing in Log and tests can compare the full list.
            Field.Changed += t => Log.Add("changed " + t);
            Field.Submitted += t => Log.Add("submitted " + t);
            Field.EditEnded += t => Log.Add("ended " + t);
            // A frame has to pass before the first click, so that the field has been laid out
            // where Focus will click.
            Ui.Step();
        }

        public UiScene Ui { get; } = new();
        public InputField Field { get; }
        public Label Label { get; }
        public Label Placeholder { get; }
        public List<string> Log { get; } = [];

        public void Focus() => Ui.Click(Ui.Screen(960, 540));

        /// <summary>One frame per step: an editing key by name, anything else typed.</summary>
        public void Run(string steps)
        {
            // The bar separates steps, so it cannot itself be typed, and empty steps are dropped.
            foreach (var step in steps.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                // TryParse is case-sensitive here and also accepts plain numbers, so a step made
                // of digits alone would be taken as a key instead of text.
                if (Enum.TryParse<EditKey>(step, out var key)) Ui.Type("", key);
                else Ui.Type(step);
            }
        }
    }

    /// <summary>
    /// The last column is the caret after the steps. In "Left|Left|Backspace" it goes 6, 5, 4, then
    /// removes the "a" and stops at 3. The emoji rows start at 5: Left gives 4, and Backspace
    /// removes both code units and gives 2. Moves and deletions past either end change nothing.
    /// </summary>
    [Theory]
    [InlineData("", "Dynamo", "Dynamo", 6)]
    [InlineData("Dynamo", "Backspace", "Dynam", 5)]
    [InlineData("Dynamo", "Home|Delete", "ynamo", 0)]
    [InlineData("Dynamo", "Home|FC ", "FC Dynamo", 3)]
    [InlineData("Dynamo", "Left|Left|Backspace", "Dynmo", 3)]
    [InlineData("Dynamo", "Left|Left|Right|Right|Right|X", "DynamoX", 7)]
    [InlineData("", "Backspace|Delete|Left", "", 0)]
    [InlineData("Dynamo", "End|Delete", "Dynamo", 6)]
    [InlineData("Cl\U0001F600b", "Left|Backspace", "Clb", 2)]
    [InlineData("Cl\U0001F600b", "Left|Left|Right", "Cl\U0001F600b", 4)]
    public void Typing_and_edit_keys_change_the_text_at_the_caret(string start, string steps, string expected, int caret)
    {
        var f = new Fixture(start);
        f.Focus();
        // An edit starts with the caret behind the last character.
        Assert.Equal(start.Length, f.Field.CaretPosition);
        f.Run(steps);
        Assert.Equal(expected, f.Field.Text);
        Assert.Equal(caret, f.Field.CaretPosition);
        Assert.Equal(expected, f.Label.Text);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_and_for_code()
    {
        var f = new Fixture();
        f.Field.CharacterLimit = 6;
        f.Focus();
        // The second step has room for three more characters, so "amo" goes in and the rest is
        // dropped.
        f.Run("Dyn|amo Kyiv");
        Assert.Equal("Dynamo", f.Field.Text);
        // A full field refuses the new character, even at the start, rather than pushing the last
        // one out.
        f.Run("Home|X");
        Assert.Equal("Dynamo", f.Field.Text);
        f.Field.Text = "Real Touchline";
        Assert.Equal("Real T", f.Field.Text);
        // Lowering the limit cuts the present text at once.
        f.Field.CharacterLimit = 4;
        Assert.Equal("Real", f.Field.Text);
        // A limit never splits a character made of two code units.
        f.Field.CharacterLimit = 2;
        // The text is three code units long; a cut at two would leave half of the emoji, so the
        // whole emoji goes.
        f.Field.Text = "A\U0001F600";
        Assert.Equal("A", f.Field.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_the_edit()
    {
        var f = new Fixture("Old");
        f.Focus();
        f.Run("Backspace|Backspace|Backspace|New|Enter");
        // Submitted comes before ended, and both carry the final text.
        Assert.Equal(["changed Ol", "changed O", "changed ", "changed New", "submitted New", "ended New"], f.Log);
        Assert.False(f.Field.IsFocused);
        // Typing after the edit ended goes nowhere.
        f.Run("More");
        Assert.Equal("New", f.Field.Text);
    }

    [Fact]
    public void Escape_puts_back_the_text_of_before_the_edit_and_takes_the_back_key()
    {
        var f = new Fixture("Dynamo");
        var backSeen = 0;
        // The watcher stands in for a screen that reacts to back. It must not see the press that
        // the field uses up in the same frame.
        f.Ui.Scene.CreateObject("Screen").AddComponent(new BackWatcher(() => backSeen++));
        f.Focus();
        f.Run("Backspace|Backspace|X");
        f.Ui.Input.ReportBack();
        f.Ui.Step();
        Assert.Equal("Dynamo", f.Field.Text);
        Assert.False(f.Field.IsFocused);
        // Putting the old text back raises a change of its own, ahead of the end of the edit, and
        // nothing is submitted.
        Assert.Equal(["changed Dynam", "changed Dyna", "changed DynaX", "changed Dynamo", "ended Dynamo"], f.Log);
        Assert.Equal(0, backSeen);
        // Without a field in edit the screens get the back key.
        f.Ui.Input.ReportBack();
        f.Ui.Step();
        Assert.Equal(1, backSeen);
    }

    private sealed class BackWatcher(Action onBack) : Component
    {
        protected internal override void Update()
        {
            if (Runtime.Input.BackPressed) onBack();
        }
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit_and_a_switched_off_field_takes_no_focus()
    {
        var f = new Fixture("Dynamo");
        f.Focus();
        Assert.True(f.Field.IsFocused);
        // The point lies outside the field's box, x 760..1160 and y 510..570.
        f.Ui.Click(f.Ui.Screen(200, 200));
        Assert.False(f.Field.IsFocused);
        // Losing focus ends the edit without submitting, and the text stays as it is.
        Assert.Equal(["ended Dynamo"], f.Log);

        f.Field.Interactable = false;
        // Both ways in are tried, a click and a direct call, and neither may give focus.
        f.Focus();
        f.Field.Focus();
        Assert.False(f.Field.IsFocused);
        // Switched off in the middle of an edit: the edit ends.
        f.Field.Interactable = true;
        f.Focus();
        f.Field.Interactable = false;
        f.Run("X");
        Assert.False(f.Field.IsFocused);
        Assert.Equal("Dynamo", f.Field.Text);
    }

    [Fact]
    public void The_placeholder_shows_while_empty_and_typed_markup_shows_literally()
    {
        var f = new Fixture();
        Assert.True(f.Placeholder.Enabled);
        f.Focus();
        f.Run("<b>FC</b>");
        Assert.False(f.Placeholder.Enabled);
        Assert.Equal("<b>FC</b>", f.Label.VisibleText);
        // The typed text is nine characters long, so nine deletes from the start empty the field
        // and bring the placeholder back.
        f.Run("Home|Delete|Delete|Delete|Delete|Delete|Delete|Delete|Delete|Delete");
        Assert.True(f.Placeholder.Enabled);
    }

    [Fact]
    public void The_caret_sits_after_the_characters_before_it_and_blinks()
    {
        var f = new Fixture("Dynamo");
        Assert.False(f.Field.CaretVisible);
        f.Focus();
        f.Run("Left|Left|Left");
        Assert.True(f.Field.CaretVisible);
        // The caret is an object of its own below the label; it is looked up during the edit
        // because it is gone afterwards.
        var caret = f.Label.GameObject.Find("Caret")!.GetComponent<RectTransform>()!;
        // Left edge of the text at 770, three characters of 17.6.
        Assert.Equal(770 + 3 * 17.6f, caret.CanvasRect.Center.X, 2);
        // The caret is as tall as a line of text: 32 x 1.2 = 38.4.
        Assert.Equal(38.4f, caret.CanvasRect.Height, 2);
        // Half a second on, half a second off; any key shows it again.
        f.Ui.Step(31);
        Assert.False(f.Field.CaretVisible);
        f.Run("End");
        Assert.True(f.Field.CaretVisible);
        Assert.Equal(770 + 6 * 17.6f, caret.CanvasRect.Center.X, 2);
        f.Run("Enter");
        f.Ui.Step();
        Assert.False(f.Field.CaretVisible);
        Assert.Null(f.Label.GameObject.Find("Caret"));
    }

    /// <summary>
    /// Distance from 770 divided by 17.6 gives the boundary: 800 is 1.7 characters in and rounds to
    /// 2, 812 is 2.4 and also gives 2, and 1100 lies beyond the text and stops at 6.
    /// </summary>
    [Theory]
    // Clicking in a field being edited puts the caret at the nearest character boundary.
    [InlineData(770f, 0)]
    [InlineData(800f, 2)]
    [InlineData(812f, 2)]
    [InlineData(1100f, 6)]
    public void A_click_in_the_text_being_edited_moves_the_caret(float x, int caret)
    {
        var f = new Fixture("Dynamo");
        f.Focus();
        // Focus made the first click, so this second one falls inside a running edit and places
        // the caret.
        f.Ui.Click(f.Ui.Screen(x, 540));
        Assert.True(f.Field.IsFocused);
        Assert.Equal(caret, f.Field.CaretPosition);
    }
}
