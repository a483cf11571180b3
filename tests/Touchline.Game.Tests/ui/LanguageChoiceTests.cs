/*
 * Checks how a language is chosen for a new game, in three stages: a device language string gives
 * a text column, locale variables and the culture give the device language, and a new game stores
 * and shows the result. The first two stages are tested as plain functions with their inputs
 * passed in, the last one in a UI scene.
 */
using System.Globalization;
using Touchline.Engine;

namespace Touchline.Game.Tests.UI;

public class LanguageChoiceTests
{
    /// <summary>
    /// Region and encoding suffixes do not matter, so de-AT counts as de. Ukrainian maps to the
    /// Russian column; languages without a column, an empty string and null all give English.
    /// </summary>
    [Theory]
    [InlineData("en", Languages.English)]
    [InlineData("de", Languages.German)]
    [InlineData("de-AT", Languages.German)]
    [InlineData("es_MX.UTF-8", Languages.Spanish)]
    [InlineData("fr", Languages.French)]
    [InlineData("it_IT", Languages.Italian)]
    [InlineData("pt-BR", Languages.Portuguese)]
    [InlineData("pt_PT.UTF-8", Languages.Portuguese)]
    [InlineData("ru", Languages.Russian)]
    [InlineData("uk_UA.UTF-8", Languages.Russian)]
    [InlineData("pl", Languages.English)]
    [InlineData("ja-JP", Languages.English)]
    [InlineData("", Languages.English)]
    [InlineData(null, Languages.English)]
    public void The_device_language_picks_the_column(string? device, int expected)
    {
        Assert.Equal(expected, Languages.ForDeviceLanguage(device));
    }

    /// <summary>
    /// LC_ALL wins over LC_MESSAGES, and that over LANG. An empty or blank variable counts as
    /// unset, but C and POSIX count as set and give English instead of falling through to the
    /// culture.
    /// </summary>
    public static TheoryData<string?, string?, string?, string, string> Locales => new()
    {
        // LC_ALL, LC_MESSAGES, LANG, current culture → language
        { null, null, "de_DE.UTF-8", "fr-FR", "de" },
        { "it_IT.UTF-8", null, "de_DE.UTF-8", "fr-FR", "it" },
        { null, "ru_RU.UTF-8", "de_DE.UTF-8", "fr-FR", "ru" },
        { "", " ", null, "es-ES", "es" },
        { null, null, "C.UTF-8", "fr-FR", "en" },
        { "POSIX", null, "de_DE", "fr-FR", "en" },
        { null, null, null, "", "en" },
    };

    [Theory]
    [MemberData(nameof(Locales))]
    public void The_locale_variables_decide_before_the_current_culture(string? all, string? messages, string? lang, string culture, string expected)
    {
        // The lookup reads this dictionary, so the environment of the machine running the test has
        // no influence.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        var detected = SystemLanguage.Detect(name => variables.GetValueOrDefault(name), new CultureInfo(culture));
        // On Windows only the culture speaks.
        Assert.Equal(OperatingSystem.IsWindows() ? SystemLanguage.LanguagePart(culture.Length == 0 ? "en" : culture) : expected, detected);
    }

    [Fact]
    public void A_new_game_takes_the_device_language_stores_it_and_shows_it_at_once()
    {
        var ui = new UiTestScene("pt");
        var location = ui.AddLocation();
        var state = ui.Scene.CreateObject("Data").AddComponent<SaveData>();
        // The language is stored through this static instance, so it must be set before the call.
        SaveData.instance = state;
        var label = ui.AddLabel("Label", Location.TextToChangeTag);
        label.SetText("NextDayKey");

        location.SetLanguageBySystem();

        Assert.Equal(Languages.Portuguese, state.language);
        Assert.Equal(Languages.Portuguese, location.currentLocation);
        Assert.Equal("Amanhã", label.GetTMPComponent().Text);
    }
}
