/*
 * Keeps one match as a mutable record: the two clubs, the score, mirrored counts for sides A and
 * B, and the attendance, competition and weather around them. Because it is a class, a change made
 * through one reference shows to each holder of the same match. ResetStats wipes the played part
 * in place, while the id, date, line-ups, bonuses and attendance stay, so the ticket income is the
 * same before and after.
 */
using System.Globalization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>A match, played or not. When the player's club takes part it is team A.</summary>
    public partial class MatchData
    {
        public int id;
        /// <summary>The match day of a competition match; a friendly keeps 0.0.0.</summary>
        public Date date;
        public int teamA;
        public int scoreA;
        public int teamAAllShots;
        public int teamAShotsOnGoal;
        public int teamACatchedShots;
        public int teamABlockedPasses;
        public float teamARightZoneAttack;
        public float teamACentreZoneAttack;
        public float teamALeftZoneAttack;
        public List<MatchDataHighLight> teamAHighlights = [];
        public List<ResultInfo> teamAResults = [];
        public int teamAWinBonus;
        public int teamAGoalBonus;
        public List<LineUpSave> teamALineUpPlayers = [];
        public int teamB;
        public int scoreB;
        public int teamBAllShots;
        public int teamBShotsOnGoal;
        public int teamBCatchedShots;
        public int teamBBlockedPasses;
        public float teamBRightZoneAttack;
        public float teamBCentreZoneAttack;
        public float teamBLeftZoneAttack;
        public List<MatchDataHighLight> teamBHighlights = [];
        /// <summary>Part of a knockout bracket.</summary>
        public bool spider;
        public bool home;
        public int stadiumCapacity;
        public int allFansCount;
        public int ticketPrice;
        /// <summary>Competition id; (−1, 0) for a friendly.</summary>
        public Int2 league;
        public WeatherType weather;

        /// <summary>Clears the scores, counts, zone shares and highlights; everything else stays.</summary>
        public void ResetStats()
        {
            scoreA = 0;
            scoreB = 0;
            teamAAllShots = 0;
            teamBAllShots = 0;
            teamAShotsOnGoal = 0;
            teamBShotsOnGoal = 0;
            teamACatchedShots = 0;
            teamBCatchedShots = 0;
            teamABlockedPasses = 0;
            teamBBlockedPasses = 0;
            teamARightZoneAttack = 0f;
            teamACentreZoneAttack = 0f;
            teamALeftZoneAttack = 0f;
            teamBRightZoneAttack = 0f;
            teamBCentreZoneAttack = 0f;
            teamBLeftZoneAttack = 0f;
            // A new list is assigned instead of clearing the old one, so code that already holds
            // the old list keeps its entries.
            teamAHighlights = [];
            teamBHighlights = [];
        }

        public int GetId() => id;

        /// <summary>
        /// Computed from the stored attendance on each call and without looking at home: 20000 fans
        /// at a price of 15 give 300000. The product is an int, so it has to stay below about 2.1
        /// billion.
        /// </summary>
        public int GetTicketIncome() => allFansCount * ticketPrice;

        /// <summary>
        /// The last two numbers are club ids, not the score.
        /// </summary>
        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "[{0}] - ({1}) {2} : {3}", id, date, teamA, teamB);
    }
}
