/*
 * Checks what the game state shows and plays: shortened money, the club name, flags, volumes and
 * warning markers. Apart from the money format, each test starts a TestGame, creates scene
 * objects, calls the state and reads the components back. Tags such as Coins, Flag or Music mark
 * the objects that a call should reach. The warning tests also need a Location for the translated
 * text, and some step the runtime because a marker removes itself after a while.
 */
using Touchline.Engine.UI;

namespace Touchline.Game.Tests;

public class DisplayTests
{
    /// <summary>
    /// The unit is picked from the raw amount and rounding comes afterwards, so 999,999 stays in
    /// thousands and reads 1000.00K. Billions are the largest unit, hence 2000.00B. The
    /// long.MinValue row guards the sign handling, since that value has no positive counterpart in
    /// a long.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(950L, "950")]
    [InlineData(-950L, "-950")]
    [InlineData(1_500L, "1.50K")]
    [InlineData(-2_500L, "-2.50K")]
    [InlineData(999_999L, "1000.00K")]
    [InlineData(1_000_000L, "1.00M")]
    [InlineData(1_234_567_890L, "1.23B")]
    [InlineData(2_000_000_000_000L, "2000.00B")]
    [InlineData(long.MinValue, "-9223372036.85B")]
    public void Money_reads_with_two_decimals_and_a_unit_from_a_thousand(long value, string expected) =>
        Assert.Equal(expected, SaveData.GetNicerCoinsPrint(value));

    /// <summary>
    /// Calling this twice with one tag makes two separate objects, which lets a test check that a
    /// refresh does not stop at the first match.
    /// </summary>
    private static Label Tagged(TestGame game, string tag)
    {
        var o = game.Scene.CreateObject(tag);
        o.Tag = tag;
        return o.AddComponent<Label>();
    }

    [Fact]
    public void Setting_money_refreshes_every_money_text()
    {
        using var game = TestGame.Start();
        var labels = new[] { Tagged(game, "Coins"), Tagged(game, "Coins") };
        var other = Tagged(game, "TeamName");

        // The assignment itself triggers the refresh, with no further call. The TeamName label
        // must stay empty, which shows that labels are chosen by their tag.
        game.State.Coins = 1_500;

        Assert.All(labels, l => Assert.Equal("1.50K", l.Text));
        Assert.Equal("", other.Text);
    }

    /// <summary>
    /// Null, empty and blank names fall back to defaultPlayerName. A name with visible characters
    /// is kept exactly, outer spaces included, so the check for blankness must not turn into
    /// trimming.
    /// </summary>
    [Theory]
    [InlineData("   ", "Harbour Town")]
    [InlineData("", "Harbour Town")]
    [InlineData(null, "Harbour Town")]
    [InlineData(" Rovers ", " Rovers ")]
    public void Renaming_the_club_falls_back_to_the_name_made_with_the_nationality(string? name, string expected)
    {
        using var game = TestGame.Start();
        var label = Tagged(game, "TeamName");
        // The fallback has to be in place before SetPlayerName runs, because the label is written
        // during that call.
        game.State.defaultPlayerName = "Harbour Town";

        game.State.SetPlayerName(name);

        Assert.Equal(expected, game.State.GetPlayerName());
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Flags_show_the_large_flag_of_the_nationality_and_wait_while_none_is_chosen()
    {
        using var game = TestGame.Start();
        var state = game.State;
        // The lists are replaced first so that the indexes below refer to the entries added here.
        // The first number of a country code picks the list (0 American, 1 European, 2 other) and
        // the second picks the entry within it.
        state.americanCountries = [];
        state.europeanCountries = [];
        state.otherCountries = [];
        state.americanCountries.Add(new SaveData.CountryData { code = SaveData.CountryCode.ARG, spriteBig = "flags/ARG-big" });
        state.europeanCountries.AddRange([new SaveData.CountryData { spriteBig = "flags/AUT-big" }, new SaveData.CountryData { spriteBig = "flags/BEL-big" }]);
        state.otherCountries.Add(new SaveData.CountryData { spriteBig = "flags/JPN-big" });
        var flagObject = game.Scene.CreateObject("Flag");
        flagObject.Tag = "Flag";
        var flag = flagObject.AddComponent<Image>();
        flag.Sprite = "flags/none";

        // An entry of -1 means that no nationality is chosen yet, so the sprite set above must
        // survive the reload.
        state.playerTeam.countryCode = new Int2(1, -1);
        state.ReloadFlags();
        Assert.Equal("flags/none", flag.Sprite);

        state.playerTeam.countryCode = new Int2(1, 1);
        state.ReloadFlags();
        Assert.Equal("flags/BEL-big", flag.Sprite);

        // Group 7 matches none of the numbered lists, and ReloadFlags then takes the other
        // countries. GetFlag gives null for the same pair, so the two are not interchangeable.
        state.playerTeam.countryCode = new Int2(7, 0);
        state.ReloadFlags();
        Assert.Equal("flags/JPN-big", flag.Sprite);

        Assert.Equal("flags/ARG-big", state.GetFlag(new Int2(0, 0)));
        Assert.Equal("flags/JPN-big", state.GetFlag(new Int2(2, 0)));
        Assert.Null(state.GetFlag(new Int2(7, 0)));
        // The European list has two entries, so index 5 lies past its end and must give null
        // instead of throwing.
        Assert.Null(state.GetFlag(new Int2(1, 5)));
    }

    [Fact]
    public void Volumes_are_stored_and_played_scaled()
    {
        using var game = TestGame.Start();
        var musicObject = game.Scene.CreateObject("Music");
        musicObject.Tag = "Music";
        // Two controls on one object check that the volume reaches each of them, not just the
        // first component found.
        var music = new[] { musicObject.AddComponent<FakeVolume>(), musicObject.AddComponent<FakeVolume>() };
        var soundsObject = game.Scene.CreateObject("Sounds");
        soundsObject.Tag = "Sounds";
        var sounds = soundsObject.AddComponent<FakeVolume>();
        var state = game.State;

        state.SetMusicVolume(0.8f);
        state.SetSoundVolume(0.5f);
        // The order matters here: 0.8 is remembered before the volume drops to 0, so lastVolume
        // stays 0.8. Had it been remembered afterwards, it would be 0.
        state.SetMusicLastVolume();
        state.SetMusicVolume(0f);
        // Muting by button sets the flag alone; the stored volume stays 0.5 and the control still
        // plays 0.5 * 0.67 = 0.335.
        state.SetSoundMutedByButton(true);
        state.SetSoundLastVolume();

        // FakeVolume starts at -1, so a reading of 0 proves that SetVolume was called.
        Assert.All(music, m => Assert.Equal(0f, m.Volume));
        Assert.Equal(0.5f * 0.67f, sounds.Volume);
        Assert.Equal((false, 0f, 0.8f), (state.Music.mutedByButton, state.Music.volume, state.Music.lastVolume));
        Assert.Equal((true, 0.5f, 0.5f), (state.Sound.mutedByButton, state.Sound.volume, state.Sound.lastVolume));
    }

    [Theory]
    [InlineData(0, "WarningMoneyKey")]
    [InlineData(1, "ToomanyplayersonteamKey")]
    [InlineData(2, "WarningEnoughPlayersKey")]
    public void A_warning_marker_shows_its_text_one_layer_above_the_warned_object_at_its_place(int type, string key)
    {
        using var game = TestGame.Start();
        var location = AddLocation(game);
        var canvas = game.Scene.CreateObject("Canvas");
        // The canvas sits two levels above the button, so the marker has to search up through
        // Panel to find order 4 and then take 5.
        canvas.AddComponent<Canvas>().SortOrder = 4;
        var button = game.Scene.CreateObject("Button", game.Scene.CreateObject("Panel", canvas));
        var rect = button.AddComponent<RectTransform>();
        rect.AnchoredPosition = new System.Numerics.Vector2(300, -120);

        var marker = game.State.WarningAnim(button, type);

        Assert.Same(button, marker.Parent);
        var warning = marker.GetComponent<Warning>()!;
        Assert.Equal(key, warning.gl.id);
        Assert.Equal(location.Translate(key), marker.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(5, marker.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(rect.Position.X, warning.rt.Position.X, 2);
        Assert.Equal(rect.Position.Y, warning.rt.Position.Y, 2);
        // Fourteen steps of 0.1 make 1.4 seconds, when the marker must still be there; three more
        // make 1.7, when it must be gone. The gap leaves room for float rounding in the summed
        // time.
        for (var frame = 0; frame < 14; frame++) game.Runtime.Step(0.1f);
        Assert.False(marker.IsDestroyed);
        for (var frame = 0; frame < 3; frame++) game.Runtime.Step(0.1f);
        Assert.True(marker.IsDestroyed);
    }

    /// <summary>
    /// Kind 9 has no text key, so the label stays empty, and with no Canvas above the target the
    /// order falls back to 0. Neither may stop the timed removal.
    /// </summary>
    [Fact]
    public void A_warning_of_another_kind_has_no_text_outside_a_layer_order_0_and_still_goes()
    {
        using var game = TestGame.Start();
        AddLocation(game);
        var target = game.Scene.CreateObject("Loose");

        var marker = game.State.WarningAnim(target, 9);

        Assert.Equal("", marker.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(0, marker.GetComponent<Canvas>()!.SortOrder);
        for (var frame = 0; frame < 17; frame++) game.Runtime.Step(0.1f);
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void A_warning_marker_is_copied_from_the_live_match_template()
    {
        var owners = new FakeLiveMatch();
        using var game = TestGame.Start(s => s.gameController = owners);
        AddLocation(game);
        var template = Scenes.WarningMarkerBuilder.Build(game.Scene);
        // An inactive template means that the copy has to be switched on, which the check of
        // ActiveInHierarchy covers.
        template.GameObject.SetActive(false);
        // A fade time chosen for this test shows that the marker took its values from the
        // template.
        template.fadeSeconds = 0.25f;
        owners.WarningMarkerTemplate = template.GameObject;
        var canvas = game.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>().SortOrder = 2;
        var button = game.Scene.CreateObject("Button", canvas);
        button.AddComponent<RectTransform>();

        var marker = game.State.WarningAnim(button, 0);

        Assert.NotSame(template.GameObject, marker);
        Assert.True(marker.ActiveInHierarchy);
        Assert.Equal(0.25f, marker.GetComponent<Warning>()!.fadeSeconds);
        Assert.Equal(3, marker.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("Not enough money!", marker.GetComponentInChildren<Label>()!.Text);
        // The marker destroys itself in time, so the state must hand out a copy; using the
        // template directly would leave nothing for the next warning.
        Assert.False(template.GameObject.IsDestroyed);
    }

    // The localisation object as the game scene has it, reading the shipped table.
    private static Location AddLocation(TestGame game)
    {
        var o = game.Scene.CreateObject("Localisation");
        o.Tag = Location.ObjectTag;
        var location = o.AddComponent<Location>();
        location.Read();
        return location;
    }
}
