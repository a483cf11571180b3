/*
 * Checks how translated labels get their text, font and size from the scene's localisation object.
 * A label remembers the key, placeholder values and endings it was last given, and builds its text
 * from them again when it is reloaded, enabled or reached by a language change. Setting
 * currentLocation only changes what later lookups return, while SetLanguage also refreshes tagged
 * labels and can store the choice in the save data. The constructor adds the localisation object
 * with two fonts, and a test that needs a scene without it builds its own.
 */
using Touchline.Engine;

namespace Touchline.Game.Tests.UI;

public class LocationTests
{
    private readonly UiTestScene ui = new();
    private readonly Location location;

    /// <summary>
    /// Gives the Russian font a scale of 0.9 and the other 1, so a wrong or repeated scaling shows
    /// up in the label's size.
    /// </summary>
    public LocationTests()
    {
        location = ui.AddLocation();
        location.otherFont = new FontChoice { face = "Latin", sizeScale = 1f };
        location.fontInRussian = new FontChoice { face = "Cyrillic", sizeScale = 0.9f };
    }

    [Theory]
    [InlineData(Languages.English, "Tomorrow")]
    [InlineData(Languages.German, "Morgen")]
    [InlineData(Languages.Russian, "Завтра")]
    public void A_key_shows_the_column_of_the_current_language(int language, string expected)
    {
        location.currentLocation = language;
        Assert.Equal(expected, location.Translate("NextDayKey"));
    }

    /// <summary>
    /// The key is looked up three times, twice by the label and once directly, yet only one warning
    /// may be logged.
    /// </summary>
    [Fact]
    public void A_missing_key_shows_itself_marked_missing_and_is_logged_once()
    {
        var warnings = new List<string>();
        ui.Runtime.Log.MessageLogged += e => { if (e.Kind == LogKind.Warning) warnings.Add(e.Message); };
        var label = ui.AddLabel("Label");

        label.SetText("NoSuchThingKey");
        label.SetText("NoSuchThingKey");

        Assert.Equal("NoSuchThingKey - Missing!", label.GetTMPComponent().Text);
        Assert.Equal("NoSuchThingKey - Missing!", location.Translate("NoSuchThingKey"));
        Assert.Single(warnings);
        Assert.Contains("NoSuchThingKey", warnings[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty value leaves its placeholder visible instead of erasing it, so the second row still
    /// shows [X].
    /// </summary>
    [Theory]
    [InlineData("5", "", "Matchday 5")]
    [InlineData("", "", "Matchday [X]")]
    public void Placeholders_are_filled_only_with_values_that_are_not_empty(string x, string y, string expected)
    {
        Assert.Equal(expected, location.Translate("RoundXKey", x, y));
    }

    [Fact]
    public void Both_placeholders_are_filled_every_time_they_occur()
    {
        var text = location.Translate("YoufinishedtheXinYplaceKey", "League", "3rd");
        Assert.DoesNotContain("[X]", text, StringComparison.Ordinal);
        Assert.DoesNotContain("[Y]", text, StringComparison.Ordinal);
        Assert.Contains("League", text, StringComparison.Ordinal);
        Assert.Contains("3rd", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both keys mean no text. The label is then left untouched, so even the ending passed to
    /// SetAndAddText is not appended, while a direct translation gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("|")]
    [InlineData("")]
    public void A_label_whose_key_means_no_text_keeps_whatever_it_had(string key)
    {
        var label = ui.AddLabel("Label");
        label.GetTMPComponent().Text = "kept";

        label.SetText(key);
        label.SetAndAddText(key, " and more");

        Assert.Equal("kept", label.GetTMPComponent().Text);
        Assert.Equal("", location.Translate(key));
    }

    [Fact]
    public void An_unknown_language_keeps_the_label_text_but_fills_its_placeholders()
    {
        var label = ui.AddLabel("Label");
        label.GetTMPComponent().Text = "Week [X]";
        // No column exists for language 9. The label falls back on the text it already holds and
        // fills [X] with 4; Translate has no such text to fall back on and returns an empty
        // string.
        location.currentLocation = 9;

        label.SetText("NextDayKey", "4");

        Assert.Equal("Week 4", label.GetTMPComponent().Text);
        Assert.Equal("", location.Translate("NextDayKey"));
    }

    [Fact]
    public void Switching_to_russian_changes_the_font_of_labels_filled_afterwards_and_back()
    {
        var label = ui.AddLabel("Label");
        var text = label.GetTMPComponent();
        // The size is set before the first text, so 40 is the base that later scaling starts from.
        text.FontSize = 40;

        label.SetText("NextDayKey");
        Assert.Equal("Latin", text.GameObject.GetComponent<LabelFont>()!.Font!.face);
        Assert.Equal("Latin", text.FontFace);
        Assert.Equal(40f, text.FontSize);

        // In Russian the size becomes 40 × 0.9 = 36. The laid-out runs are checked too, since they
        // carry a font face of their own.
        location.currentLocation = Languages.Russian;
        label.SetText("NextDayKey");
        Assert.Equal("Cyrillic", text.GameObject.GetComponent<LabelFont>()!.Font!.face);
        Assert.Equal("Cyrillic", text.FontFace);
        Assert.All(text.Layout.Runs, r => Assert.Equal("Cyrillic", r.Face));
        Assert.Equal(36f, text.FontSize, 3);

        // Getting 40 back shows that the size is worked out from the base: scaling the current 36
        // by 1 would leave it at 36.
        location.currentLocation = Languages.Italian;
        label.SetText("NextDayKey");
        Assert.Equal("Latin", text.GameObject.GetComponent<LabelFont>()!.Font!.face);
        Assert.Equal("Latin", text.FontFace);
        Assert.Equal(40f, text.FontSize, 3);
    }

    [Fact]
    public void A_copy_of_a_label_in_the_russian_font_is_not_scaled_twice()
    {
        location.currentLocation = Languages.Russian;
        var label = ui.AddLabel("Label");
        label.GetTMPComponent().FontSize = 40;
        label.SetText("NextDayKey");

        // The copy is made when the label already stands at 36. Taking that as a new base would
        // give 32.4 in Russian and 36 in English, so the base of 40 has to travel with the copy.
        var copy = ui.Scene.Instantiate(label.GameObject, ui.CanvasObject).GetComponent<GetLocation>()!;
        copy.SetText("NextDayKey");
        Assert.Equal(36f, copy.GetTMPComponent().FontSize, 3);

        location.currentLocation = Languages.English;
        copy.Reload();
        Assert.Equal(40f, copy.GetTMPComponent().FontSize, 3);
    }

    /// <summary>
    /// One missing font is enough to turn font switching off: no LabelFont is added, and the size
    /// stays at the label's 32 instead of 28.8.
    /// </summary>
    [Fact]
    public void Without_both_fonts_the_label_keeps_its_own()
    {
        location.fontInRussian = null;
        location.currentLocation = Languages.Russian;
        var label = ui.AddLabel("Label");

        label.SetText("NextDayKey");

        Assert.Null(label.GameObject.GetComponent<LabelFont>());
        Assert.Equal(32f, label.GetTMPComponent().FontSize);
    }

    /// <summary>
    /// The third argument goes between the two translations and the fourth after them. Reload has
    /// to remember both keys and both additions to rebuild the text in German.
    /// </summary>
    [Fact]
    public void The_double_text_joins_two_keys_and_appends_its_end()
    {
        var label = ui.AddLabel("Label");

        label.SetDoubleText("HomeKey", "AwayKey", " / ", "!");

        Assert.Equal("Home / Away!", label.GetTMPComponent().Text);
        location.currentLocation = Languages.German;
        label.Reload();
        Assert.Equal("Heimspiel / Auswärtsspiel!", label.GetTMPComponent().Text);
    }

    /// <summary>
    /// The label is tagged, so the language change does reach it. It keeps its text because the
    /// plain text has replaced the earlier key, which would otherwise bring back a translation.
    /// </summary>
    [Fact]
    public void A_label_filled_with_a_plain_text_keeps_it_on_reload()
    {
        var label = ui.AddLabel("Label", Location.TextToChangeTag);
        label.SetText("NextDayKey");
        label.SetTextWithOutKey("FC Example");

        location.SetLanguage(Languages.French, start: true);

        Assert.Equal("FC Example", label.GetTMPComponent().Text);
    }

    /// <summary>
    /// The tagged label is rebuilt with its ending during the call. The untagged one shows the old
    /// language until it is switched off and on, since enabling a label fills it again.
    /// </summary>
    [Fact]
    public void Tagged_labels_follow_a_language_change_at_once_and_others_when_enabled_again()
    {
        var tagged = ui.AddLabel("Tagged", Location.TextToChangeTag);
        var other = ui.AddLabel("Other");
        tagged.SetAndAddText("NextDayKey", " >");
        other.SetText("NextDayKey");

        location.SetLanguage(Languages.Spanish, start: true);

        Assert.Equal("Mañana >", tagged.GetTMPComponent().Text);
        Assert.Equal("Tomorrow", other.GetTMPComponent().Text);
        other.GameObject.SetActive(false);
        other.GameObject.SetActive(true);
        Assert.Equal("Mañana", other.GetTMPComponent().Text);
    }

    [Fact]
    public void A_label_enabled_with_a_design_time_key_shows_it_with_its_ends()
    {
        // The label is created inactive so that its fields are in place before enabling fills it
        // for the first time. X replaces the placeholder and toAdd follows the text; GetTranslate
        // leaves toAdd out.
        var label = ui.AddLabel("Label", active: false);
        label.id = "XdaysKey";
        label.X = "3";
        label.toAdd = ".";

        label.GameObject.SetActive(true);

        Assert.Equal("3 days.", label.GetTMPComponent().Text);
        Assert.Equal("3 days", label.GetTranslate("XdaysKey", "3"));
    }

    /// <summary>
    /// The test sets no tag itself, so the widget must arrange for its own text to be refreshed
    /// when the language changes.
    /// </summary>
    [Fact]
    public void A_translated_widget_shows_its_key_at_once_and_follows_the_language()
    {
        var rt = ui.Scene.CreateObject("Continue", ui.CanvasObject).AddComponent<Engine.UI.RectTransform>();

        var text = Widgets.Translated(rt, "NextDayKey", 40, Engine.Color.White);
        Assert.Equal("Tomorrow", text.GetTMPComponent().Text);

        location.SetLanguage(Languages.Italian, start: true);
        Assert.Equal("Domani", text.GetTMPComponent().Text);
    }

    [Fact]
    public void Without_the_localisation_object_an_enabled_label_is_left_alone()
    {
        // A second scene is needed here, because the constructor has already put a localisation
        // object into the shared one.
        var bare = new UiTestScene();
        var label = bare.AddLabel("Label", active: false);
        label.id = "NextDayKey";
        label.GetTMPComponent().Text = "as designed";

        label.GameObject.SetActive(true);

        Assert.Equal("as designed", label.GetTMPComponent().Text);
    }

    [Fact]
    public void Setting_the_language_stores_it_in_the_game_state_unless_loading()
    {
        var state = ui.Scene.CreateObject("Data").AddComponent<SaveData>();
        SaveData.instance = state;

        // With start set to true the language is applied without being stored, so the state keeps
        // its initial 0. With false it is written through the static instance set above.
        location.SetLanguage(Languages.German, start: true);
        Assert.Equal(0, state.language);
        location.SetLanguage(Languages.Italian, start: false);
        Assert.Equal(Languages.Italian, state.language);
        Assert.Equal(Languages.Italian, location.currentLocation);
    }
}
