using System.Globalization;

namespace Touchline.Game.Tactics;

/// <summary>
/// The line-up editor's formation rules: browsing and choosing the predefined formations, choosing,
/// creating and saving the club's custom formations, and the formation labels. The editor screen
/// draws what this decides; it lays a formation out when <see cref="FormationShown"/> is raised.
/// </summary>
public sealed class FormationChoice(SaveData state, FormationLines lines)
{
    private bool newCustomStarted;

    /// <summary>A custom formation is chosen; while clear, moving a slot starts a new custom formation.</summary>
    public bool customFormationChoosed;

    /// <summary>The current custom layout has changes not yet stored.</summary>
    public bool saveToCustom;

    /// <summary>The layout being shown and edited.</summary>
    public FormationLayout Current { get; private set; } = FormationLayout.Empty(lines);

    /// <summary>Translates a localisation key for the labels; keys stand as they are until the translation table is wired.</summary>
    public Func<string, string> Translate { get; set; } = key => key;

    /// <summary>Raised with the formation just shown and whether it is a custom one.</summary>
    public event Action<SaveData.FormationToSave, bool>? FormationShown;

    /// <summary>Raised when the custom slot buttons must show which slot is chosen.</summary>
    public event Action? CustomSlotsChanged;

    /// <summary>The formation title of the editor.</summary>
    public string FormationTypeText { get; private set; } = "";

    /// <summary>The formation view's caption.</summary>
    public string FormationViewText { get; private set; } = "";

    private ref SaveData.FormationsToSave Formations => ref state.definedFormations;

    private int PredefinedCount => Formations.formations?.Count ?? 0;

    private int CustomCount => Formations.customFormations?.Count ?? 0;

    /// <summary>Custom slot buttons shown: every stored one, and the one being created.</summary>
    public int VisibleCustomSlots => Math.Max(CustomCount, state.playerTeam.teamCustomFormationIndex + 1);

    /// <summary>The editor opens on the formation in use; a custom index left without custom formations falls back to the predefined one.</summary>
    public void InitFormation()
    {
        ref var team = ref state.playerTeam;
        if (team.teamCustomFormationIndex != -1 && CustomCount == 0) team.teamCustomFormationIndex = -1;
        if (team.teamCustomFormationIndex == -1)
            ShowFormation(Formations.formations[Math.Clamp(team.teamFormationIndex, 0, PredefinedCount - 1)], false);
        else ChooseCustomFormation(team.teamCustomFormationIndex, true);
    }

    public void SetFormationWithIndex(int index)
    {
        UnChooseCustomFormation();
        state.playerTeam.teamFormationIndex = index;
        ShowFormation(Formations.formations[index], false);
    }

    public void SetNextFormation()
    {
        UnChooseCustomFormation();
        ref var team = ref state.playerTeam;
        team.teamFormationIndex++;
        if (team.teamFormationIndex >= PredefinedCount) team.teamFormationIndex = 0;
        ShowFormation(Formations.formations[team.teamFormationIndex], false);
    }

    public void SetPreviousFormation()
    {
        UnChooseCustomFormation();
        ref var team = ref state.playerTeam;
        team.teamFormationIndex--;
        if (team.teamFormationIndex < 0) team.teamFormationIndex = PredefinedCount - 1;
        ShowFormation(Formations.formations[team.teamFormationIndex], false);
    }

    public void ChooseCustomFormation(int index, bool load)
    {
        customFormationChoosed = true;
        state.playerTeam.teamCustomFormationIndex = index;
        if (load) ShowFormation(Formations.customFormations[index], true);
    }

    /// <summary>A custom slot button was tapped.</summary>
    public void ChooseFormation(int index)
    {
        ChooseCustomFormation(index, true);
        CustomSlotsChanged?.Invoke();
    }

    /// <summary>Leaves the custom formations, storing pending changes first.</summary>
    public void UnChooseCustomFormation()
    {
        SaveIfCan();
        customFormationChoosed = false;
        state.playerTeam.teamCustomFormationIndex = -1;
        CustomSlotsChanged?.Invoke();
    }

    /// <summary>
    /// Moves slot <paramref name="slotIndex"/> (in slot order) into an area at a new anchor and offset.
    /// Editing a predefined formation starts a new custom one; with every custom slot in use the move
    /// is refused and nothing changes.
    /// </summary>
    /// <returns>true when the move was accepted</returns>
    public bool MoveSlot(int slotIndex, SaveData.PositionType area, Vec2 anchor, Vec2 offset)
    {
        var (line, areaIndex) = lines.Find(area);
        if (line < 0 || !Current.TryFindSlot(slotIndex, out _, out _)) return false;
        if (!customFormationChoosed)
        {
            if (!Formations.IsAnyCustomFormationAvailable()) return false;
            customFormationChoosed = true;
            state.playerTeam.teamCustomFormationIndex = CustomCount;
            newCustomStarted = true;
        }
        Current.MoveSlot(slotIndex, line, areaIndex, new LayoutSlot(anchor, offset));
        saveToCustom = true;
        ReloadNumbersOnCurent();
        SaveIfCan();
        if (newCustomStarted)
        {
            newCustomStarted = false;
            ChooseFormation(state.playerTeam.teamCustomFormationIndex);
        }
        return true;
    }

    public void SaveIfCan()
    {
        if (!saveToCustom) return;
        saveToCustom = false;
        SaveCustomFormation(state.playerTeam.teamCustomFormationIndex);
    }

    /// <summary>Stores the current layout at the custom slot: an edited formation keeps its place, a new one is appended.</summary>
    public void SaveCustomFormation(int index)
    {
        state.Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "A - {0}", index));
        ref var formations = ref Formations;
        formations.customFormations ??= [];
        if (index < formations.customFormations.Count) formations.customFormations.RemoveAt(index);
        formations.customFormations.Insert(Math.Min(index, formations.customFormations.Count), Current.ToCustomFormation());
    }

    /// <summary>Recounts the current layout and refreshes the custom labels.</summary>
    public int[] ReloadNumbersOnCurent()
    {
        var numbers = Current.CountNumbers();
        SetCustomLabels(FormationString.FromNumbers(numbers));
        state.Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}, {1}, {2}, {3}, {4}",
            numbers[0], numbers[1], numbers[2], numbers[3], numbers[4]));
        return numbers;
    }

    /// <summary>Refreshes the labels and lays the formation out for the editor and the pitch.</summary>
    public void ShowFormation(SaveData.FormationToSave formation, bool custom)
    {
        var text = formation.GetFormationString();
        if (custom) SetCustomLabels(text);
        else
        {
            FormationTypeText = Translate("FormationKey") + " " + text;
            FormationViewText = Translate("|") + text + "\n<size=18>" + Translate("FormationKey") + "</size>";
        }
        Current = FormationLayout.From(formation, lines);
        FormationShown?.Invoke(formation, custom);
    }

    private void SetCustomLabels(string text)
    {
        int slot = state.playerTeam.teamCustomFormationIndex + 1;
        int max = Formations.maxCustomFormations;
        FormationTypeText = Translate("CustomKey") + string.Format(CultureInfo.InvariantCulture, " [{0}/{1}] {2}", slot, max, text);
        FormationViewText = Translate("|") + text + "\n<size=18>" + Translate("CustomKey")
            + string.Format(CultureInfo.InvariantCulture, " [{0}/{1}]</size>", slot, max);
    }

    /// <summary>The formation list's edge shades at a scroll position (1 top, 0 bottom): the top one hides at the top, the bottom one at the bottom.</summary>
    public static (bool top, bool bottom) ShadesAt(float scrollY) => (scrollY <= 0.95f, scrollY >= 0.02f);
}
