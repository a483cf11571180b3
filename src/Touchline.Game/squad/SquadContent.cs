using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    private DevelopmentSettings? development;

    /// <summary>Design-time tuning of training and academy coaching; read from the content folder on first use.</summary>
    public DevelopmentSettings Development
    {
        get => development ??= DevelopmentSettings.Load();
        set => development = value;
    }

    /// <summary>The value factors, read from the content folder when the scene has not set them.</summary>
    internal List<float> PositionMul
    {
        get
        {
            if (positionMul.Count == 0) LoadPositionTables();
            return positionMul;
        }
    }

    internal List<float> PositionMulForWage
    {
        get
        {
            if (positionMulForWage.Count == 0) LoadPositionTables();
            return positionMulForWage;
        }
    }

    internal InjuryPunishment InjuryTables
    {
        get
        {
            if (injuryPunishment.typeChance == null || injuryPunishment.typeChance.Count == 0)
                injuryPunishment = Content.InjuryTables.Load();
            return injuryPunishment;
        }
    }

    private void LoadPositionTables()
    {
        // A table the scene has set already stays as it is.
        var tables = PositionTables.Load();
        if (positionMul.Count == 0) positionMul = tables.positionMul;
        if (positionMulForWage.Count == 0) positionMulForWage = tables.positionMulForWage;
    }

    /// <summary>
    /// Reads every design-time table the footballer rules use, so that a damaged file is reported
    /// when the game starts rather than at the first training or injury. Tables the scene has set stay.
    /// </summary>
    public void LoadSquadContent()
    {
        _ = Development;
        _ = Facilities;
        _ = InjuryTables;
        if (positionMul.Count == 0 || positionMulForWage.Count == 0) LoadPositionTables();
        EnsureCountryLists();
    }
}
