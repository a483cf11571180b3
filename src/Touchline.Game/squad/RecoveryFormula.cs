namespace Touchline.Game.Squad;

/// <summary>Daily stamina recovery, in percent of the maximum.</summary>
public static class RecoveryFormula
{
    private const float FullDayShare = 37.5f;
    private const float BaseShare = 15f;
    private const float OrdinaryDayFactor = 0.25f;

    /// <param name="regeneration">the player's recovery rating</param>
    /// <param name="facilityLevel">level of the club's regeneration centre (1 or more)</param>
    /// <param name="regenDay">a rest day recovers in full, any other day a quarter</param>
    public static float SharePerDay(float regeneration, float facilityLevel, bool regenDay)
    {
        float share = regeneration / 100f * FullDayShare + (MathF.Log(facilityLevel) * 0.5f * FullDayShare + BaseShare);
        return regenDay ? share : share * OrdinaryDayFactor;
    }
}
