/*
 * Checks the formation editor, FormationChoice, together with the catalogue that supplies its
 * formations. Most tests get a ready editor from the Editor helper, act on it, then compare two
 * sides: what was stored in the world's state (definedFormations and the two indices of
 * playerTeam) and what the editor reports through its texts, flags and FormationShown event. A
 * teamCustomFormationIndex of -1 means that no custom formation is in use, while
 * teamFormationIndex keeps the predefined one to return to. The last tests need no editor and
 * check index lookup, the saved line-up and the scroll shades directly.
 */
using Touchline.Game.Content;
using Touchline.Game.Tactics;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Tactics;

public class FormationChoiceTests
{
    private static (SquadWorld world, FormationChoice choice, FormationCatalogue catalogue) Editor(int maxCustom = 3)
    {
        var world = SquadWorld.Create();
        var catalogue = FormationCatalogue.Load();
        // The limit has to be set before NewGameFormations is called: the editor is handed only
        // the state and the catalogue's lines, never the catalogue itself.
        catalogue.maxCustomFormations = maxCustom;
        world.State.definedFormations = catalogue.NewGameFormations();
        var choice = new FormationChoice(world.State, catalogue.lines);
        choice.InitFormation();
        return (world, choice, catalogue);
    }

    [Fact]
    public void The_catalogue_offers_the_common_shapes_with_ten_slots_each()
    {
        var formations = FormationCatalogue.Load().NewGameFormations();
        var strings = formations.formations.Select(f => f.GetFormationString()).ToList();
        foreach (var shape in new[] { "4-4-2", "4-3-3", "4-2-3-1", "3-5-2", "5-3-2", "4-5-1", "4-1-4-1", "3-4-3" })
            Assert.Contains(shape, strings);
        // No two predefined formations may read the same, so a shape's text identifies one
        // formation.
        Assert.Equal(strings.Count, strings.Distinct().Count());
        Assert.All(formations.formations, f =>
        {
            Assert.Equal(10, f.points.Count);
            Assert.Equal(5, f.formationNumbers.Length);
            // The five counters together account for the ten points, so no slot is missing from
            // the counts or counted twice.
            Assert.Equal(10, f.formationNumbers.Sum());
        });
        Assert.Empty(formations.customFormations);
    }

    [Fact]
    public void Predefined_points_are_in_slot_order_defence_midfield_attack()
    {
        var catalogue = FormationCatalogue.Load();
        foreach (var formation in catalogue.NewGameFormations().formations)
        {
            var lines = formation.points.Select(p => catalogue.lines.Find(p.areaType).line).ToList();
            // A list equal to its own sorted copy never steps back to an earlier line.
            Assert.Equal(lines.Order(), lines);
            // Laying a formation out and converting it back must give the same points in the same
            // order, so opening a predefined formation in the editor does not renumber its slots.
            var relaid = FormationLayout.From(formation, catalogue.lines).ToFormation(formation.formationMode);
            Assert.Equal(formation.points, relaid.points);
            Assert.Equal(formation.formationNumbers, relaid.formationNumbers);
        }
    }

    [Fact]
    public void Stepping_through_the_predefined_formations_wraps_around()
    {
        var (world, choice, _) = Editor();
        int count = world.State.definedFormations.formations.Count;
        var shown = new List<string>();
        // The asterisk marks custom formations, so the plain "4-4-2" expected at the end also
        // proves that it was shown as a predefined one.
        choice.FormationShown += (f, custom) => shown.Add(f.GetFormationString() + (custom ? "*" : ""));

        // Stepping back from the first formation lands on count - 1, and one step forward from
        // there returns to 0.
        choice.SetPreviousFormation();
        Assert.Equal(count - 1, world.State.playerTeam.teamFormationIndex);
        choice.SetNextFormation();
        Assert.Equal(0, world.State.playerTeam.teamFormationIndex);
        choice.SetFormationWithIndex(count - 1);
        choice.SetNextFormation();
        Assert.Equal(0, world.State.playerTeam.teamFormationIndex);

        Assert.Equal("4-4-2", shown[^1]);
        Assert.Equal("FormationKey 4-4-2", choice.FormationTypeText);
        Assert.Equal("|4-4-2\n<size=18>FormationKey</size>", choice.FormationViewText);
    }

    [Fact]
    public void Moving_a_slot_of_a_predefined_formation_creates_a_balanced_custom_one()
    {
        var (world, choice, _) = Editor();
        choice.SetFormationWithIndex(1); // 4-3-3, an attacking formation
        var shown = new List<bool>();
        // Subscribed only after the formation was selected, so the single event expected below
        // comes from the move alone.
        choice.FormationShown += (_, custom) => shown.Add(custom);

        // The left winger drops into midfield: 4-4-2.
        Assert.True(choice.MoveSlot(7, PositionType.LM, new Vec2(0.5f, 0.5f), new Vec2(3f, -2f)));

        var custom = Assert.Single(world.State.definedFormations.customFormations);
        Assert.Equal(PlayModes.Balanced, custom.formationMode);
        // In 4-3-3 slots 0 to 3 defend, 4 to 6 are midfield and 7 to 9 attack. Moving slot 7 takes
        // one from the last counter and adds one to the third: 4, 3, 3 becomes 4, 4, 2.
        Assert.Equal([4, 0, 4, 0, 2], custom.formationNumbers);
        Assert.Contains(custom.points, p => p.areaType == PositionType.LM && p.positionInArea == new Vec3(3f, -2f, 0f));
        Assert.Equal(0, world.State.playerTeam.teamCustomFormationIndex);
        // The predefined index stays on the formation the edit started from, so there is still one
        // to go back to.
        Assert.Equal(1, world.State.playerTeam.teamFormationIndex);
        Assert.True(choice.customFormationChoosed);
        Assert.False(choice.saveToCustom);
        Assert.Equal([true], shown);
        // The custom index 0 is shown counted from one, out of the limit of 3 set by Editor.
        Assert.Equal("CustomKey [1/3] 4-4-2", choice.FormationTypeText);
        Assert.Equal("|4-4-2\n<size=18>CustomKey [1/3]</size>", choice.FormationViewText);
        Assert.Equal(1, choice.VisibleCustomSlots);
    }

    [Fact]
    public void Editing_a_custom_formation_keeps_its_place()
    {
        var (world, choice, _) = Editor();
        for (int i = 0; i < 3; i++)
        {
            // Selecting a predefined formation first makes the next move add a custom one. Without
            // it the second pass would edit the custom formation just made, and the three slots
            // would not fill.
            choice.SetFormationWithIndex(i);
            Assert.True(choice.MoveSlot(0, PositionType.CB, new Vec2(0.5f, 0.5f), default));
        }
        // Copies the list but not the arrays inside its entries, so the comparison of counters
        // below also requires the edit to leave the old array untouched.
        var before = world.State.definedFormations.customFormations.ToList();

        choice.ChooseFormation(1);
        // Succeeds although all three slots are used, because it replaces entry 1 instead of
        // adding a fourth.
        Assert.True(choice.MoveSlot(9, PositionType.AM, new Vec2(0.2f, 0.5f), default));

        var after = world.State.definedFormations.customFormations;
        Assert.Equal(3, after.Count);
        Assert.Equal(before[0], after[0]);
        Assert.Equal(before[2], after[2]);
        Assert.NotEqual(before[1].formationNumbers, after[1].formationNumbers);
        Assert.Equal(1, world.State.playerTeam.teamCustomFormationIndex);
    }

    [Fact]
    public void With_every_custom_slot_used_a_predefined_formation_cannot_be_edited()
    {
        var (world, choice, _) = Editor(maxCustom: 1);
        Assert.True(choice.MoveSlot(0, PositionType.CB, new Vec2(0.5f, 0.5f), default));
        // Leaves the only custom formation, so the next move would need a second slot, which the
        // limit of 1 refuses.
        choice.SetFormationWithIndex(2);
        var stored = world.State.definedFormations.customFormations[0];

        Assert.False(choice.MoveSlot(0, PositionType.CB, new Vec2(0.1f, 0.1f), default));

        Assert.Equal(stored, Assert.Single(world.State.definedFormations.customFormations));
        Assert.Equal(-1, world.State.playerTeam.teamCustomFormationIndex);
        Assert.False(choice.customFormationChoosed);
    }

    [Fact]
    public void The_editor_reopens_on_the_formation_in_use()
    {
        var (world, choice, catalogue) = Editor();
        choice.SetFormationWithIndex(3);
        choice.MoveSlot(0, PositionType.LB, new Vec2(0.5f, 0.5f), default);

        // Shares only the state and the lines with the first editor, so what it opens on can come
        // only from the saved formations and indices.
        var reopened = new FormationChoice(world.State, catalogue.lines);
        reopened.InitFormation();
        Assert.True(reopened.customFormationChoosed);
        Assert.Equal(world.State.definedFormations.customFormations[0].points, reopened.Current.ToCustomFormation().points);

        // A custom index kept without custom formations falls back to the predefined formation.
        world.State.definedFormations.customFormations.Clear();
        var fallback = new FormationChoice(world.State, catalogue.lines);
        fallback.InitFormation();
        // InitFormation corrects the stale index in the state itself, not just in the editor.
        Assert.Equal(-1, world.State.playerTeam.teamCustomFormationIndex);
        Assert.False(fallback.customFormationChoosed);
        Assert.Equal(world.State.definedFormations.formations[3].formationNumbers, fallback.Current.CountNumbers());
    }

    [Fact]
    public void A_rival_s_formation_index_past_the_end_plays_the_first()
    {
        var formations = FormationCatalogue.Load().NewGameFormations();
        Assert.Equal(formations.formations[2], formations.GetFormationByID(2));
        // An index equal to the count is the first one past the end.
        Assert.Equal(formations.formations[0], formations.GetFormationByID(formations.formations.Count));
    }

    [Fact]
    public void Capturing_the_line_up_never_shrinks_the_saved_list()
    {
        var world = SquadWorld.Create();
        world.State.instancesInPoint = [5, 6, 7, 8];
        // Two entries overwrite 5 and 6 only; 7 and 8 stay because the new list is shorter.
        world.State.SaveFormations([10, -1]);
        Assert.Equal([10, -1, 7, 8], world.State.instancesInPoint);
        // Five entries against four: the list grows by one.
        world.State.SaveFormations([1, 2, 3, 4, 5]);
        Assert.Equal([1, 2, 3, 4, 5], world.State.instancesInPoint);
    }

    /// <summary>
    /// A scroll of 1 is the top of the list and 0 the bottom; anywhere between, both shades show
    /// because there is more in both directions.
    /// </summary>
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(0f, true, false)]
    public void The_formation_list_hides_the_shade_at_the_edge_it_has_reached(float scroll, bool top, bool bottom)
    {
        Assert.Equal((top, bottom), FormationChoice.ShadesAt(scroll));
    }
}
