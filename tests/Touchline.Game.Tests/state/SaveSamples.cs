/*
 * Builds a whole career document in memory, from clubs and footballers to calendar, matches and
 * cups. Career drives it: it fills the top-level fields, then calls the other builders and stores
 * what they return. They all draw from one seeded generator, so the order of draws is shared
 * state, and an added, removed or moved draw shifts the values that come after it. Clubs must
 * exist before the transfer list, the line-up and the leagues, which take footballers or team ids
 * from them. Footballer ids run on through a single counter passed by ref.
 */
using Touchline.Engine;

namespace Touchline.Game.Tests;

/// <summary>
/// Save documents for tests and benchmarks: every record kind present with values other than
/// its creation defaults, and awkward reals, so a field lost or mangled on the way shows.
/// </summary>
internal static class SaveSamples
{
    /// <summary>
    /// Needs playersPerClub of at least 1, because the player's club gives its first footballer to
    /// the transfer list; clubs, matches and windowDays may be zero and then leave their lists
    /// empty. SaveTextReadTests searches the written text for exact fragments such as "max":80 or
    /// "perks":[1,5], so changing a constant in these builders can break tests that never name it.
    /// </summary>
    public static SaveData.GameData Career(int clubs, int playersPerClub, int matches, int windowDays, int seed = 7)
    {
        var random = new GameRandom(seed);
        var nextPlayerId = 1;
        var today = new SaveData.Date(9, 3, 2031);
        // The coin total is above the 32-bit limit of 2,147,483,647, so it survives only where the
        // field is carried as a long. The default name mixes quotes, angle brackets and a
        // non-ASCII letter to exercise text escaping.
        var document = new SaveData.GameData
        {
            apkName = "Touchline",
            version = "1.0.0",
            changingOldToNew = true,
            coins = 12_345_678_901L,
            currentDate = today,
            weekStartDay = new SaveData.Date(9, 3, 2031),
            lastCheckedTeam = 3,
            maxPlayersInAcademy = 4,
            canSave = true,
            defaultPlayerName = "Real Ñandú \"FC\" <1>",
            dontOpenActivityOnboarding = true,
            language = 6,
            sound = new SaveData.Audio { mutedByButton = true, volume = 0.3f, lastVolume = 0.7f },
            music = new SaveData.Audio { mutedByButton = false, volume = 0.45f, lastVolume = 0.1f },
            tutorial = default,
        };
        // The player's club is built first and so takes ids 1 to playersPerClub; the rivals
        // continue from there. With 12 footballers a club, the first rival's squad is 13 to 24.
        document.playerTeam = Club(random, SaveData.PlayerTeamId, "Ūnited Ярославль", playersPerClub, ref nextPlayerId);
        for (var c = 0; c < clubs; c++)
            document.enemyTeams.Add(Club(random, 100 + c, "Rival " + c, playersPerClub, ref nextPlayerId));
        // Six free footballers with contract team 17, then one who is already in the player's
        // club, so the same playerId occurs in two lists of the document.
        for (var i = 0; i < 6; i++) document.playersForTransfers.Add(Footballer(random, nextPlayerId++, 17));
        document.playersForTransfers.Add(document.playerTeam.players[0]);
        for (var i = 0; i < 3; i++) document.playersForAcademy.Add(Footballer(random, nextPlayerId++, -1));
        foreach (var type in new[] { SaveData.BuildingType.Stadion, SaveData.BuildingType.Training, SaveData.BuildingType.Regeneration, SaveData.BuildingType.Academy })
            document.playersBuildings.Add(new SaveData.PlayersBuilding { type = type, level = 1 + (int)type });
        // Always eleven slots, with -1 in the fifth. The remainder wraps round small squads: with
        // three footballers the slots take indexes 0, 1, 2, 0, then -1, then 2, 0, 1, 2, 0, 1.
        for (var i = 0; i < 11; i++) document.instancesInPoint.Add(i == 4 ? -1 : document.playerTeam.players[i % playersPerClub].playerId);
        document.sponsors = Sponsorship(random);
        document.sponsor = document.sponsors;
        document.definedFormations = Formations(random);
        // Match ids start at 1 while m starts at 0, so the matches of the player's club are ids 1,
        // 8, 15 and so on, at list indexes 0, 7, 14. The date is drawn before Match makes its own
        // draws.
        for (var m = 0; m < matches; m++) document.matchData.Add(Match(random, m + 1, today + random.R(-60, 200), m % 7 == 0));
        for (var d = 0; d < windowDays; d++)
        {
            // The window opens a quarter of its length before today, by integer division: nine
            // days give 9 / 4 = 2, so the dates run from today - 2 to today + 6. Fewer than four
            // days start at today itself.
            var day = new SaveData.Day
            {
                date = today - (windowDays / 4) + d,
                dayType = (SaveData.DayType)random.R(0, 8),
                weather = (SaveData.WeatherType)random.R(1, 4),
            };
            // Math.Max keeps the upper bound from dropping below the lower one when the career has
            // no matches.
            for (var k = 0; k < 3; k++) day.matchesId.Add(random.R(1, Math.Max(1, matches)));
            document.calendarDays.Add(day);
        }
        // Runs after the rivals are added, since each cup edition lists their team ids; the
        // player's own club is not entered in any.
        document.leagues = Competitions(random, document.enemyTeams);
        // The three counters hold the next unused id, so they must be set after everything is
        // numbered. Small has 4 × 12 squad members, 6 for transfer and 3 in the academy, which
        // makes 57 and leaves 58 here, with team 103 and match 13 next.
        document.currentPlayerId = nextPlayerId;
        document.currentTeamId = 100 + clubs;
        document.currentMatchId = matches + 1;
        return document;
    }

    /// <summary>A small career: a few clubs, players and matches.</summary>
    public static SaveData.GameData Small() => Career(clubs: 3, playersPerClub: 12, matches: 12, windowDays: 9);

    /// <summary>
    /// Gives roughly -0.33 to 33.3. Dividing by three tends to produce reals with long decimal
    /// expansions, which show up rounding in the text.
    /// </summary>
    private static float Real(GameRandom random) => random.Rf(-1f, 100f) / 3f;

    /// <summary>
    /// The counter comes by ref so that the next club goes on from the last id used here; passed by
    /// value, each club would repeat the same footballer ids. The club's own id also becomes the
    /// contract team of its footballers.
    /// </summary>
    private static SaveData.Team Club(GameRandom random, int id, string name, int players, ref int nextPlayerId)
    {
        var team = new SaveData.Team
        {
            teamId = id,
            countryCode = new Int2(random.R(0, 2), random.R(0, 20)),
            teamName = name,
            logo = new SaveData.Logo { primaryColorIndex = 1, secondaryColorIndex = 2, logoColorIndex = 3, patternIndex = 4, logoTypeIndex = 5 },
            dress = new SaveData.Dress { primaryColorIndex = 6, secondaryColorIndex = 7, patternIndex = 8 },
            latestReloadDate = new SaveData.Date(3, 2, 2031),
            teamStrategyIndex = 2,
            teamLoadedStrategyIndex = 1,
            teamFormationIndex = 3,
            teamCustomFormationIndex = 1,
        };
        // The figures agree with each other: 12 + 8 + 10 = 30 matches, 41 - 37 = 4 goal difference
        // and 3 × 12 + 8 = 44 points. Change them together.
        team.teamStats.matches = 30;
        team.teamStats.wins = 12;
        team.teamStats.draws = 8;
        team.teamStats.loses = 10;
        team.teamStats.goalsFor = 41;
        team.teamStats.goalsAgainst = 37;
        team.teamStats.gaolsDiff = 4;
        team.teamStats.points = 44;
        team.teamStats.winsOrLoses = [SaveData.TeamWinStreak.Win, SaveData.TeamWinStreak.Draw, SaveData.TeamWinStreak.Lose, SaveData.TeamWinStreak.Win, SaveData.TeamWinStreak.None];
        for (var p = 0; p < players; p++) team.players.Add(Footballer(random, nextPlayerId++, id));
        var season = new SaveData.Season();
        season.listOfTrophies.Add(new SaveData.LeagueTrophy { league = new Int2(3, 2), place = 4 });
        // Too large for 32 bits, so a narrowed money field shows. The amounts below differ from
        // one another, so two swapped entries show as well.
        season.tickets.incomes = 1_000_000_000_000L;
        season.wages.expenses = 77_000;
        season.awards.incomes = 5;
        season.sposors.incomes = 6;
        season.transfers.expenses = 7;
        season.constructions.expenses = 8;
        team.seasonData.Add(season);
        // A second season left as created, so the list holds both a filled record and an untouched
        // one.
        team.seasonData.Add(new SaveData.Season());
        team.leagueIds.Add(new Int2(3, 2));
        team.leagueIds.Add(new Int2(4, 0));
        return team;
    }

    /// <summary>
    /// The team argument goes only into the contract: a club's id for squad members, 17 for the
    /// transfer list and -1 for the academy. Shirt numbers stay within 1 to 99, so id 98 wears 99
    /// and id 99 wears 1. Leaders are ids divisible by 24, so a small sample has few or none.
    /// </summary>
    public static SaveData.Player Footballer(GameRandom random, int id, int team)
    {
        var player = new SaveData.Player
        {
            playerId = id,
            countryCode = new Int2(1, random.R(0, 30)),
            playerName = "Jörg" + id,
            playerSurname = "Ødegård-" + id,
            age = new SaveData.Age { peakAge = 28, zeroAge = 36, currentAge = random.R(16, 35) },
            playerNumber = 1 + id % 99,
            playerType = (SaveData.PositionType)random.R(1, 12),
            currentType = (SaveData.PositionType)random.R(0, 13),
            academyReadyAtDate = new SaveData.Date(4, 5, 2032),
            academyReleaseUnlockDate = new SaveData.Date(8, 6, 2031),
            defaultSalary = random.R(500, 50_000),
            salaryPercentage = random.Rf(-0.1f, 0.1f),
            currentSalary = random.R(500, 50_000),
            goalBonus = random.R(0, 900),
            salaryCalculatedInOverAllAndAge = new Vec2(24, Real(random) * 10),
            maxNegotiations = 3,
            currentNegation = 2,
            resetNegationDate = new SaveData.Date(12, 4, 2031),
            isLeader = id % 24 == 0,
        };
        player.perks.AddRange([1, 5]);
        // The ref local writes into the player's own field. A plain local would receive a copy if
        // the stats are a struct, and the assignments below would then be lost.
        ref var stats = ref player.playerStats;
        stats.potential = Real(random);
        stats.startMinStat = 0.1f;
        // Small enough to be written with an exponent, as 1E-07, unlike the 0.1 above it.
        stats.startMaxStat = 1e-7f;
        stats.attackStat = new SaveData.AttackStat { shooting = Real(random), passing = Real(random), evading = Real(random) };
        stats.defenseStat = new SaveData.DefenceStat { catching = Real(random), interurupting = Real(random), blocking = Real(random) };
        // The speed is the largest finite float, where a digit rounded up in the text would
        // overflow on reading. The other value stays near 1, between about 0.99 and 1.34.
        stats.physicalStat.speed = new SaveData.SpeedStat { defSpeed = 1f + Real(random) / 100f, speed = 3.4028235e38f };
        stats.physicalStat.stamina.max = 80f;
        stats.physicalStat.stamina.Current = Real(random);
        stats.physicalStat.regeneration = Real(random);
        stats.currentInjury = new SaveData.Injury
        {
            injuryType = SaveData.InjuryType.Back,
            injutySize = SaveData.InjurySize.Medium,
            injuryStartDate = new SaveData.Date(1, 3, 2031),
            injuryEndDate = new SaveData.Date(20, 3, 2031),
        };
        // Only the type and size are set, so this injury carries default dates, next to the
        // current one with both dates filled.
        stats.pastInjuries.Add(new SaveData.Injury { injuryType = SaveData.InjuryType.Head, injutySize = SaveData.InjurySize.Devastating });
        stats.contract = new SaveData.Contract
        {
            team = team,
            contractStartDate = new SaveData.Date(1, 8, 2030),
            contractEndDate = new SaveData.Date(28, 7, 2033),
            playerLeavingDate = new SaveData.Date(2, 2, 2034),
        };
        stats.cards.yellowCard.AddCard();
        stats.cards.redCard.AddCard();
        stats.cards.cardType = 2;
        stats.cards.cantPlayByCard = true;
        stats.goals = 17;
        stats.assists = 9;
        stats.playerWins = 40;
        stats.training = 12;
        return player;
    }

    /// <summary>
    /// Team ids are drawn from 100 upwards whatever number of clubs exists, so a match can name a
    /// club the document does not hold; code that looks teams up must not rely on these samples.
    /// For the player's club the teamA draw is skipped, which shifts the draws that follow. The two
    /// flags go by id: 1 has neither, 2 only spider, 3 only home, 6 both.
    /// </summary>
    private static SaveData.MatchData Match(GameRandom random, int id, SaveData.Date date, bool playerClub)
    {
        var match = new SaveData.MatchData
        {
            id = id,
            date = date,
            teamA = playerClub ? SaveData.PlayerTeamId : 100 + random.R(0, 99),
            scoreA = random.R(0, 5),
            teamAAllShots = 14,
            teamAShotsOnGoal = 6,
            teamACatchedShots = 3,
            teamABlockedPasses = 11,
            teamARightZoneAttack = Real(random),
            teamACentreZoneAttack = Real(random),
            teamALeftZoneAttack = Real(random),
            teamAWinBonus = 5000,
            teamAGoalBonus = 700,
            teamB = 100 + random.R(0, 99),
            scoreB = random.R(0, 5),
            teamBAllShots = 9,
            teamBShotsOnGoal = 4,
            teamBCatchedShots = 2,
            teamBBlockedPasses = 7,
            teamBRightZoneAttack = Real(random),
            teamBCentreZoneAttack = Real(random),
            teamBLeftZoneAttack = Real(random),
            spider = id % 2 == 0,
            home = id % 3 == 0,
            stadiumCapacity = 24_000,
            allFansCount = 18_500,
            ticketPrice = 35,
            league = new Int2(random.R(1, 5), random.R(0, 5)),
            weather = SaveData.WeatherType.Rainy,
        };
        // Only the first highlight has a second footballer; the other two carry -1, an empty name
        // and 0 in those fields. Both teams receive the same three, typed 1 to 3.
        for (var h = 0; h < 3; h++)
        {
            var highlight = new SaveData.MatchDataHighLight
            {
                minute = random.R(1, 90),
                playerId = random.R(1, 5000),
                playerId2 = h == 0 ? random.R(1, 5000) : -1,
                playerName = "K. Müller",
                playerNumber = 9,
                playerName2 = h == 0 ? "T. Kroos" : "",
                playerNumber2 = h == 0 ? 8 : 0,
                type = 1 + h,
            };
            match.teamAHighlights.Add(highlight);
            match.teamBHighlights.Add(highlight);
        }
        // Results and an eleven-man line-up are added only to matches of the player's club, so a
        // test that needs them must pick an index divisible by seven.
        if (playerClub)
        {
            match.teamAResults.Add(new SaveData.ResultInfo { playerName = "M. Reus", type = 2 });
            for (var s = 0; s < 11; s++)
                match.teamALineUpPlayers.Add(new SaveData.LineUpSave
                {
                    pos = new SaveData.LineUpPos { pName = "CB", aMax = new Vec2(0.5f, 0.25f), aMin = new Vec2(0.25f, 0.1f), aP = new Vec2(Real(random), 0.3f) },
                    pNum = (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    pName = "Player " + s,
                });
        }
        return match;
    }

    /// <summary>
    /// The sponsorship runs from 1/1/2031 to 28/4/2031, around the career's current date of
    /// 9/3/2031. Career stores the one result in two fields, so the random multiplier is drawn once
    /// and is equal in both.
    /// </summary>
    private static SaveData.Sposor Sponsorship(GameRandom random)
    {
        var sponsors = new SaveData.Sposor
        {
            currentSposor = new SaveData.ChoosenSponsor { sponsorId = 3, bonusType = SaveData.SponsorBonusType.GoalBonus, bonusValue = 1500, weeks = 12, removeIfNotChooseIn = 2 },
            sposorStart = new SaveData.Date(1, 1, 2031),
            sposorEnd = new SaveData.Date(28, 4, 2031),
            baseWeekly = 20_000,
            baseWinBonus = 8_000,
            baseGoalBonus = 2_500,
        };
        sponsors.chooseSponsors.Add(new SaveData.ChoosenSponsor { sponsorId = 5, bonusType = SaveData.SponsorBonusType.WinBonus, bonusValue = 900, weeks = 8, removeIfNotChooseIn = 1 });
        sponsors.weeklyLengths.AddRange([4, 8, 12]);
        sponsors.winBonusLengths.AddRange([8, 16]);
        sponsors.goalBonusLengths.AddRange([12, 24]);
        sponsors.leagueMul.Add(new Vec2(3, 1.25f));
        sponsors.lengthMul.AddRange([1f, Real(random)]);
        return sponsors;
    }

    private static SaveData.FormationsToSave Formations(GameRandom random)
    {
        var formation = new SaveData.FormationToSave { formationMode = SaveData.PlayModes.MoreOfensive, formationNumbers = [4, 4, 2] };
        // Eleven points give area types 1 to 11; the remainder would only matter from a thirteenth
        // point on, where it returns to 1.
        for (var i = 0; i < 11; i++)
            formation.points.Add(new SaveData.FormationPointToSave
            {
                areaType = (SaveData.PositionType)(1 + i % 12),
                positionInArea = new Vec3(Real(random), Real(random), -0.5f),
                anchor = new Vec2(0.5f, Real(random)),
            });
        var formations = new SaveData.FormationsToSave { defaultIndex = 2, maxCustomFormations = 3 };
        // The same formation goes into both lists, so their contents must come out alike.
        formations.formations.Add(formation);
        formations.customFormations.Add(formation);
        return formations;
    }

    private static SaveData.Leagues Competitions(GameRandom random, List<SaveData.Team> clubs)
    {
        SaveData.LeagueInfo Edition(int teams)
        {
            var edition = new SaveData.LeagueInfo
            {
                startDate = new SaveData.Date(1, 8, 2030),
                endDate = new SaveData.Date(28, 5, 2031),
                winBonus = 250_000,
                ticketIncome = 31_000,
                changedAnything = false,
            };
            // An edition never has more entries than there are rivals: Edition(20) with three
            // clubs yields three. Groups cycle through 0 to 3, places count from 1 and points go
            // 0, 3, 6.
            for (var t = 0; t < Math.Min(teams, clubs.Count); t++)
            {
                var entry = new SaveData.TeamLeague { teamId = clubs[t].teamId, group = t % 4, place = t + 1 };
                entry.teamStats.points = 3 * t;
                // Sets one element in place, so it relies on a new record's streak already having
                // at least three.
                entry.teamStats.winsOrLoses[2] = SaveData.TeamWinStreak.Win;
                edition.teams.Add(entry);
            }
            edition.ladder.everyOneWithEveryOneMatchesIds.AddRange([1, 2, 3]);
            edition.ladder.roundMatchesIds.Add(new Int3(1, 4, -1));
            edition.ladder.lastNonSpiderMatchId = 3;
            return edition;
        }

        // Button ids, prices and multipliers differ from cup to cup, so a value read into the
        // wrong cup is noticed. Editions draw nothing at random; the fifth cup's multiplier is the
        // only draw here.
        var leagues = new SaveData.Leagues
        {
            startCup01 = true, startDateCup01 = new SaveData.Date(5, 8, 2030), startedCup01 = true, playerParticipateCup01 = true,
            buttonIdCup01 = 1, mainPriceCup01 = 1_000_000, price01MulByPlace = 0.5f, minPriceCup01 = 10_000, currentCup01 = Edition(2),
            startDateCup02 = new SaveData.Date(9, 9, 2030), startedCup02 = true, startedLadderInCup02 = true, playerParticipateCup02 = true,
            participatingStartedCup02 = true, buttonIdCup02 = 2, mainPriceCup02 = 2_000_000, price02MulByPlace = 0.6f, minPriceCup02 = 20_000, currentCup02 = Edition(16),
            startDateCup03 = new SaveData.Date(1, 8, 2030), startedCup03 = true, playerParticipateCup03 = true, participatingStartedCup03 = true,
            buttonIdCup03 = 3, mainPriceCup03 = 3_000_000, price03MulByPlace = 0.7f, minPriceCup03 = 30_000, currentCup03 = Edition(20),
            startDateCup04 = new SaveData.Date(13, 10, 2030), startedCup04 = true, startedLadderInCup04 = true, playerParticipateCup04 = true,
            participatingStartedCup04 = true, buttonIdCup04 = 4, mainPriceCup04 = 4_000_000, price04MulByPlace = 0.8f, minPriceCup04 = 40_000, currentCup04 = Edition(16),
            startDateCup05Index = 1, startedCup05 = true, playerParticipateCup05 = true, participatingStartedCup05 = true,
            buttonIdCup05 = 5, mainPriceCup05 = 5_000_000, price05MulByPlace = Real(random), minPriceCup05 = 50_000, currentCup05 = Edition(8),
        };
        // The fifth cup has a list of start dates in place of a single one. Two are added, so the
        // index of 1 set above stays in range.
        leagues.startDateCup05.AddRange([new SaveData.Date(2, 11, 2030), new SaveData.Date(2, 3, 2031)]);
        leagues.closedCup01.Add(Edition(2));
        leagues.closedCup02.Add(Edition(4));
        leagues.closedCup03.Add(Edition(4));
        leagues.closedCup04.Add(Edition(4));
        leagues.closedCup05.Add(Edition(4));
        return leagues;
    }
}
