using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    private DevelopmentSettings? development;

    /// <summary>Design-time tuning of training and academy coaching; the ones read at start-up unless set.</summary>
    public DevelopmentSettings Development
    {
        get => development ??= DevelopmentSettings.Current;
        set => development = value;
    }

    /// <summary>The value factors, copied from the tables read at start-up when the scene has not set them.</summary>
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
                injuryPunishment = Content.InjuryTables.Current;
            return injuryPunishment;
        }
    }

    private void LoadPositionTables()
    {
        // A table the scene has set already stays as it is.
        var tables = PositionTables.Current;
        if (positionMul.Count == 0) positionMul = [.. tables.positionMul];
        if (positionMulForWage.Count == 0) positionMulForWage = [.. tables.positionMulForWage];
    }

    /// <summary>
    /// Takes every design-time table the footballer rules use from the content read at start-up,
    /// reading any not read yet. Tables the scene has set stay.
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
