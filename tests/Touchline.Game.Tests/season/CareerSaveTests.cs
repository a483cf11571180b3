/*
 * Guards the career save in two ways. The first test requires CareerSave.Encode to give the same
 * bytes as encoding GetData through SaveFileFormat while a career moves on. The second uses
 * reflection to change one player field at a time and requires CachedPlayerJson.Fingerprint to
 * change whenever the player's JSON does. Leaves finds the fields, Sample supplies a fresh player
 * and Change alters the one at the end of a path.
 */
using System.Reflection;
using System.Text.Json;
using Touchline.Game.Season;
using Touchline.Game.Tests.World;

namespace Touchline.Game.Tests.Season;

public class CareerSaveTests
{
    [Fact]
    public void The_daily_save_is_the_save_format_byte_for_byte_as_the_career_changes()
    {
        var career = TestWorlds.SmallCareer(seed: 2);
        var sd = career.State;
        for (var day = 0; day < 60; day++)
        {
            // Compares on days 0, 15, 30 and 45, so later saves are encoded after earlier ones
            // from the same changing state.
            if (day % 15 == 0)
                Assert.Equal(SaveFileFormat.Encode(CareerSave.GetData(sd), 0), CareerSave.Encode(sd));
            career.PlayDay();
        }
        var back = SaveFileFormat.Decode(System.Text.Encoding.UTF8.GetString(CareerSave.Encode(sd)), 0);
        Assert.Equal(sd.currentDate, back.currentDate);
        Assert.Equal(sd.enemyTeamData.GetAllEnemyTeams().Count, back.enemyTeams.Count);
    }

    [Fact]
    public void A_change_to_any_saved_field_of_a_player_changes_his_fingerprint()
    {
        var checkedFields = 0;
        foreach (var path in Leaves(typeof(SaveData.Player), []))
        {
            // A fresh player for each path keeps one change from hiding or causing another.
            var player = Sample();
            var before = JsonSerializer.Serialize(player, SaveFileFormat.Options);
            var fingerprint = CachedPlayerJson.Fingerprint(player);
            Change(player, path);
            // Unchanged JSON means the field is not saved or Change had no new value for it, so
            // the fingerprint owes nothing.
            if (JsonSerializer.Serialize(player, SaveFileFormat.Options) == before) continue;
            checkedFields++;
            Assert.True(fingerprint != CachedPlayerJson.Fingerprint(player), $"{string.Join(".", path.Select(f => f.Name))} is not in the fingerprint");
        }
        // Keeps the skip above from emptying the test: at least 41 fields must really have been
        // compared.
        Assert.True(checkedFields > 40);
    }

    /// <summary>
    /// The lists are filled because Change picks a new value by runtime type, and a null list would
    /// match no case and be skipped.
    /// </summary>
    private static SaveData.Player Sample()
    {
        var p = TestWorlds.Player(7, SaveData.PositionType.CM);
        p.perks = [1, 2];
        p.playerStats.physicalStat.stamina.max = 50f;
        p.playerStats.physicalStat.stamina.Current = 40f;
        p.playerStats.pastInjuries = [new SaveData.Injury { injuryType = SaveData.InjuryType.Legs }];
        return p;
    }

    /// <summary>
    /// Walks down through structs and stops at primitives, enums and reference types, so a list is
    /// one leaf. Each path gets its own copy of the list, since sibling fields extend the same
    /// prefix.
    /// </summary>
    private static IEnumerable<List<FieldInfo>> Leaves(Type type, List<FieldInfo> path)
    {
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
            var t = field.FieldType;
            var next = new List<FieldInfo>(path) { field };
            if (t.IsValueType && !t.IsPrimitive && !t.IsEnum) foreach (var leaf in Leaves(t, next)) yield return leaf;
            else yield return next;
        }
    }

    /// <summary>Sets the field at the end of the path to another value, writing the value records back up the path.</summary>
    private static void Change(object owner, List<FieldInfo> path)
    {
        // values[i] is the object that holds path[i]. GetValue returns a struct as a boxed copy,
        // so setting the leaf alone would never reach the player.
        var values = new List<object> { owner };
        for (var i = 0; i < path.Count - 1; i++) values.Add(path[i].GetValue(values[^1])!);
        var leaf = path[^1];
        var current = leaf.GetValue(values[^1]);
        // The new value only has to differ. An enum may land on an undefined number, and lists are
        // replaced by longer copies.
        object? changed = current switch
        {
            int v => v + 1,
            float v => v + 1.5f,
            bool v => !v,
            string v => v + "x",
            Enum e => Enum.ToObject(e.GetType(), Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture) + 1),
            List<int> list => new List<int>(list) { 9 },
            List<SaveData.Injury> list => new List<SaveData.Injury>(list) { new() { injuryType = SaveData.InjuryType.Head } },
            _ => null,
        };
        if (changed == null) return;
        leaf.SetValue(values[^1], changed);
        // Copies go back from the innermost outwards. For a path of three fields, the changed box
        // is stored in the one above it, and that one in the player.
        for (var i = path.Count - 2; i >= 0; i--) path[i].SetValue(values[i], values[i + 1]);
    }
}
