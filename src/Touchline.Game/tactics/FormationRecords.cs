namespace Touchline.Game;

public partial class SaveData
{
    public partial struct FormationsToSave
    {
        /// <summary>A custom slot is still free.</summary>
        public readonly bool IsAnyCustomFormationAvailable() => (customFormations?.Count ?? 0) < maxCustomFormations;
    }

    public partial struct FormationToSave
    {
        /// <summary>The formation's text form, such as 4-4-2.</summary>
        public readonly string GetFormationString() => Tactics.FormationString.FromNumbers(formationNumbers);
    }
}
