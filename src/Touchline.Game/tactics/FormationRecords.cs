namespace Touchline.Game;

public partial class SaveData
{
    public partial struct FormationsToSave
    {
        /// <summary>A custom slot is still free.</summary>
        public readonly bool IsAnyCustomFormationAvailable() => (customFormations?.Count ?? 0) < maxCustomFormations;

        /// <summary>The predefined formation a rival plays by its index; the first one for an index past the end.</summary>
        public readonly FormationToSave GetFormationByID(int index) =>
            index >= 0 && index < formations.Count ? formations[index] : formations[0];
    }

    public partial struct FormationToSave
    {
        /// <summary>The formation's text form, such as 4-4-2.</summary>
        public readonly string GetFormationString() => Tactics.FormationString.FromNumbers(formationNumbers);
    }

    /// <summary>
    /// Captures the player's line-up: entry i takes the player id of the editor's slot i. The list never
    /// shrinks, so ids of slots the editor no longer has stay as they were.
    /// </summary>
    public void SaveFormations(IReadOnlyList<int> slotPlayerIds)
    {
        for (int i = 0; i < slotPlayerIds.Count; i++)
        {
            if (i < instancesInPoint.Count) instancesInPoint[i] = slotPlayerIds[i];
            else instancesInPoint.Add(slotPlayerIds[i]);
        }
    }
}
