using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Value factor by natural position (design-time, indexed by position number).</summary>
    public List<float> positionMul = [];

    /// <summary>Goal-bonus factor by natural position (design-time, indexed by position number).</summary>
    public List<float> positionMulForWage = [];

    /// <summary>The injury tables (design-time).</summary>
    public InjuryPunishment injuryPunishment = new();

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
        var tables = PositionTables.Load();
        positionMul = tables.positionMul;
        positionMulForWage = tables.positionMulForWage;
    }
}
