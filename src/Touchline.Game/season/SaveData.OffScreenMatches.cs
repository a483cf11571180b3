using System.Globalization;
using Touchline.Game.Season;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Highlight kinds written by a match played off screen.</summary>
    public const int GoalHighlight = 1, YellowCardHighlight = 2, RedCardHighlight = 3, InjuryHighlight = 4, AbandonedHighlight = 5;

    /// <summary>
    /// Resolves every match of today in which the player's club does not play, and passes each
    /// through the same result steps as a live match.
    /// </summary>
    public void CalculateNotPlayableMatches()
    {
        var today = GetCurrentDay();
        if (today == null) return;
        var ids = new List<int>();
        foreach (var id in today.matchesId)
        {
            var match = GetMatchById(id);
            if (match != null && match.teamA != PlayerTeamId && match.teamB != PlayerTeamId) ids.Add(id);
        }
        foreach (var id in ids)
        {
            var match = GetMatchById(id);
            if (match == null) continue;
            PlayMatchOffScreen(match);
            FinishMatch(match);
        }
    }

    /// <summary>The result steps every finished match passes through, in their order.</summary>
    private void FinishMatch(MatchData match)
    {
        SetTeamStatsByMatchData(match);
        SetOtherThings(match.id);
        SetWinnerToLeagueMatch(match);
        MatchResolved?.Invoke(match);
    }

    /// <summary>Told of every match once its result has been recorded (run time; the headless career keeps count).</summary>
    public Action<MatchData>? MatchResolved;

    /// <summary>
    /// Works out a whole match in one step: the score from the clubs' strengths, shots and attack
    /// zones, then fouls, cards, injuries and goals with minutes and names. A side whose slot is
    /// still empty gives a walkover.
    /// </summary>
    public void PlayMatchOffScreen(MatchData match)
    {
        var tuning = offScreenTuning;
        match.teamAHighlights = [];
        match.teamBHighlights = [];
        if (match.teamA == NoTeamId || match.teamB == NoTeamId)
        {
            // An empty bracket slot: the club that is there goes through without a game.
            match.scoreA = match.teamA == NoTeamId ? 0 : 1;
            match.scoreB = match.teamA == NoTeamId && match.teamB != NoTeamId ? 1 : 0;
            return;
        }
        var teamA = GetTeam(match.teamA);
        var teamB = GetTeam(match.teamB);
        var log = Runtime.Log;
        (match.scoreA, match.scoreB) = OffScreenScore.Draw(teamA.GetTeamOverAll(), teamB.GetTeamOverAll(), match.spider, Dice, tuning, log);

        DrawShots(match.scoreA, out match.teamAAllShots, out match.teamAShotsOnGoal,
            out match.teamARightZoneAttack, out match.teamACentreZoneAttack, out match.teamALeftZoneAttack);
        DrawShots(match.scoreB, out match.teamBAllShots, out match.teamBShotsOnGoal,
            out match.teamBRightZoneAttack, out match.teamBCentreZoneAttack, out match.teamBLeftZoneAttack);
        match.teamACatchedShots = match.teamBShotsOnGoal - match.scoreB;
        match.teamBCatchedShots = match.teamAShotsOnGoal - match.scoreA;
        match.teamABlockedPasses = match.teamAAllShots - match.teamACatchedShots;
        match.teamBBlockedPasses = match.teamBAllShots - match.teamBCatchedShots;

        var outList = new Dictionary<int, int>();
        DrawFouls(teamA.players, teamB.players, match.teamAHighlights, match.teamBHighlights, outList);
        DrawGoals(match.scoreA, teamA.players, match.teamAHighlights, outList);
        DrawGoals(match.scoreB, teamB.players, match.teamBHighlights, outList);
    }

    private void DrawShots(int goals, out int allShots, out int onGoal, out float right, out float centre, out float left)
    {
        var k = Dice.R(0, offScreenTuning.extraShotsMax);
        allShots = goals + k;
        var q = Dice.Rf(0f, 1f);
        onGoal = goals + (int)MathF.Floor(k * q);
        var zone = offScreenTuning.zoneShare;
        right = Dice.R(zone.x, zone.y);
        centre = Dice.R(zone.x, zone.y);
        left = Dice.R(zone.x, zone.y);
    }

    /// <summary>
    /// Fouls of both sides: each side commits some with a chance, each at a minute and maybe a
    /// red card. They are played out in the order of their minutes, so a player who has left the
    /// pitch is never in a later event.
    /// </summary>
    private void DrawFouls(List<Player> squadA, List<Player> squadB, List<MatchDataHighLight> listA,
        List<MatchDataHighLight> listB, Dictionary<int, int> outList)
    {
        var tuning = offScreenTuning;
        var fouls = new List<(int minute, bool red, bool byA)>();
        foreach (var byA in new[] { true, false })
        {
            if (Dice.R(0, 9) > tuning.foulChanceTenths - 1) continue;
            var count = Dice.R(1, tuning.foulsMax);
            for (var f = 0; f < count; f++) fouls.Add((Dice.R(0, tuning.lastMinute), Dice.R(0, 9) < tuning.redCardTenths, byA));
        }
        foreach (var (minute, red, byA) in fouls.OrderBy(f => f.minute))
        {
            var (offenders, victims, offenderList, victimList) = byA ? (squadA, squadB, listA, listB) : (squadB, squadA, listB, listA);
            var offender = DrawOnPitch(offenders, minute, outList, p => p.playerType != PositionType.GoalMan);
            if (offender == null) continue;
            if (red) LeavesAt(outList, offender, minute);
            if (red || Dice.R(0, 9) <= tuning.injuryTenths - 1)
            {
                var victim = DrawOnPitch(victims, minute, outList, p => p.playerType != PositionType.GoalMan);
                if (victim != null)
                {
                    LeavesAt(outList, victim, minute);
                    victimList.Add(Highlight(InjuryHighlight, minute, victim, null));
                }
            }
            offenderList.Add(Highlight(red ? RedCardHighlight : YellowCardHighlight, minute, offender, null));
        }
    }

    private void DrawGoals(int goals, List<Player> squad, List<MatchDataHighLight> list, Dictionary<int, int> outList)
    {
        for (var g = 0; g < goals; g++)
        {
            var minute = Dice.R(0, offScreenTuning.lastMinute);
            var scorer = DrawOnPitch(squad, minute, outList, p => p.playerType != PositionType.GoalMan);
            if (scorer == null) continue;
            Player? assistant = null;
            if (Dice.R(0, 9) >= offScreenTuning.noAssistTenths)
                assistant = DrawOnPitch(squad, minute, outList, p => p.playerId != scorer.playerId);
            list.Add(Highlight(GoalHighlight, minute, scorer, assistant));
        }
    }

    /// <summary>
    /// Notes that a player left the match. Events are drawn in no order of minutes, so a player
    /// can be listed twice; the earlier minute is when he really left.
    /// </summary>
    private static void LeavesAt(Dictionary<int, int> outList, Player player, int minute)
    {
        if (!outList.TryGetValue(player.playerId, out var known) || minute < known) outList[player.playerId] = minute;
    }

    /// <summary>
    /// A random squad player who may take part and is still on the pitch at that minute. Drawing
    /// among those who qualify is the same as drawing again until one does, and it cannot loop
    /// when nobody qualifies: the event then simply does not happen.
    /// </summary>
    private Player? DrawOnPitch(List<Player> squad, int minute, Dictionary<int, int> outList, Predicate<Player> allowed)
    {
        var candidates = squad.FindAll(p => allowed(p) && !(outList.TryGetValue(p.playerId, out var left) && left < minute));
        return candidates.Count == 0 ? null : candidates[Dice.RandomInt(0, candidates.Count)];
    }

    /// <summary>A highlight naming a player as "F. Surname", with an optional second player.</summary>
    public static MatchDataHighLight Highlight(int type, int minute, Player player, Player? second) => new()
    {
        type = type,
        minute = minute,
        playerId = player.playerId,
        playerName = ShortName(player),
        playerNumber = player.playerNumber,
        playerId2 = second?.playerId ?? -1,
        playerName2 = second == null ? "" : ShortName(second),
        playerNumber2 = second?.playerNumber ?? 0,
    };

    /// <summary>The first letter of the first name, a dot and the surname.</summary>
    public static string ShortName(Player player) =>
        string.Format(CultureInfo.InvariantCulture, "{0}. {1}", player.playerName.Length > 0 ? player.playerName[..1] : "", player.playerSurname);
}

public partial class SaveData
{
    /// <summary>
    /// Names a goal of the live match: a random scorer among the players still playing on the
    /// pitch for that side and, when the goal had a passer, a random other one of them as the
    /// assistant. The live match hands over its side's playing footballers.
    /// </summary>
    public MatchDataHighLight GetRandomPlayerForGoalInHighLight(MatchDataHighLight highLight, IReadOnlyList<Player> playing)
    {
        if (playing.Count == 0) return new MatchDataHighLight { type = GoalHighlight, minute = highLight.minute, playerId = -1, playerId2 = -1 };
        var scorer = playing[Dice.RandomInt(0, playing.Count)];
        Player? assistant = null;
        if (highLight.playerId2 >= 0 && playing.Count > 1)
        {
            var others = playing.Where(p => p != scorer).ToList();
            assistant = others[Dice.RandomInt(0, others.Count)];
        }
        return Highlight(GoalHighlight, highLight.minute, scorer, assistant);
    }
}
