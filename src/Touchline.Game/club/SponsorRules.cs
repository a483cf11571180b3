namespace Touchline.Game;

public partial class SaveData
{
    public partial class ChoosenSponsor
    {
        /// <summary>
        /// The sum paid per event: the weekly sum, or a share of the deal's value per win (1 in
        /// 2 × weeks) or per goal (1 in 4 × weeks); 0 for a deal of no weeks.
        /// </summary>
        public int GetBonusValue() => bonusType switch
        {
            SponsorBonusType.WeeklyBonus => bonusValue,
            SponsorBonusType.WinBonus => weeks == 0 ? 0 : bonusValue / (2 * weeks),
            SponsorBonusType.GoalBonus => weeks == 0 ? 0 : bonusValue / (4 * weeks),
            _ => 0,
        };
    }

    public partial struct Sposor
    {
        /// <summary>Days from today to the deal's last day; −1 when there is no deal.</summary>
        public readonly int GetDaysLeft() => sposorEnd.year < 2000 ? -1 : Today | sposorEnd;

        /// <summary>
        /// The daily update: offers count down and expire into fresh ones, a finished deal ends,
        /// and an empty offer list gets a fresh draw.
        /// </summary>
        public void TryChangeSponsors()
        {
            for (var i = 0; i < chooseSponsors.Count; i++)
            {
                chooseSponsors[i].removeIfNotChooseIn--;
                if (chooseSponsors[i].removeIfNotChooseIn > 0) continue;
                var fresh = TryToAddSponsors(1);
                // With every kind and length already on offer no new one can be drawn: the old one still goes.
                if (fresh.Count > 0) chooseSponsors[i] = fresh[0];
                else chooseSponsors.RemoveAt(i--);
            }
            if (GetDaysLeft() <= 0)
            {
                sposorStart = default;
                sposorEnd = default;
                currentSposor = new ChoosenSponsor();
                instance.seasonScreens.SetSponsor?.Invoke(currentSposor);
            }
            if (chooseSponsors.Count == 0) chooseSponsors = TryToAddSponsors(instance.SponsorTables.freshOffers);
        }

        /// <summary>
        /// Draws new offers: a kind, a length and a value grown by the club's tier, never the kind and
        /// length of a standing offer, never a brand already offered.
        /// </summary>
        public readonly List<ChoosenSponsor> TryToAddSponsors(int numOfSponsors)
        {
            var result = new List<ChoosenSponsor>();
            var sd = instance;
            var rng = sd.Dice;
            var tables = sd.SponsorTables;
            var tier = sd.playerTeam.leagueIds.FirstOrDefault(l => l.x is EliteLeague or League).y;
            var multiplier = 0;
            foreach (var factor in leagueMul)
                if ((int)factor.x == tier)
                {
                    multiplier = (int)factor.y;
                    break;
                }
            // The standing offers leave too few kinds, lengths or brands free: draw what can be drawn.
            var guard = 0;
            while (result.Count < numOfSponsors && guard++ < 1000)
            {
                var kind = (SponsorBonusType)rng.R(0, 2);
                var lengths = kind switch
                {
                    SponsorBonusType.WeeklyBonus => weeklyLengths,
                    SponsorBonusType.WinBonus => winBonusLengths,
                    _ => goalBonusLengths,
                };
                if (lengths.Count == 0) continue;
                var i = rng.RandomInt(0, lengths.Count);
                var weeks = lengths[i];
                var lengthFactor = i < lengthMul.Count ? lengthMul[i] : 0f;
                var value = kind switch
                {
                    SponsorBonusType.WeeklyBonus => weeks == 0 ? 0 : Round(multiplier * baseWeekly * lengthFactor / weeks),
                    SponsorBonusType.WinBonus => Round(multiplier * baseWinBonus * lengthFactor),
                    _ => Round(multiplier * baseGoalBonus * lengthFactor),
                };
                if (chooseSponsors.Exists(o => o.bonusType == kind && o.weeks == weeks)) continue;
                var brands = tables.brandCount;
                var taken = new HashSet<int>(result.Select(o => o.sponsorId).Concat(chooseSponsors.Select(o => o.sponsorId)));
                var free = Enumerable.Range(1, Math.Max(brands - 1, 0)).Where(b => !taken.Contains(b)).ToList();
                if (free.Count == 0) break;
                result.Add(new ChoosenSponsor
                {
                    sponsorId = free[rng.RandomInt(0, free.Count)],
                    bonusType = kind,
                    bonusValue = value,
                    weeks = weeks,
                    removeIfNotChooseIn = rng.R(tables.offerDays.x, tables.offerDays.y),
                });
            }
            return result;
        }

        private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
    }

    private Content.SponsorContent? sponsorTables;

    /// <summary>The sponsor brands and offer timings (design-time); read from the content folder on first use.</summary>
    public Content.SponsorContent SponsorTables
    {
        get => sponsorTables ??= Content.SponsorContent.Default;
        set => sponsorTables = value;
    }

    /// <summary>Takes an offer: the deal runs from today for its weeks; the offer stays listed until it expires.</summary>
    public void SetSposor(ChoosenSponsor offer)
    {
        sponsors.currentSposor = offer;
        sponsors.sposorStart = currentDate;
        sponsors.sposorEnd = currentDate + daysInWeek * offer.weeks;
        seasonScreens.SetSponsor?.Invoke(offer);
    }

    /// <summary>A new game's sponsorship tables, from the content.</summary>
    public static Sposor NewSponsors(Content.SponsorContent content) => new()
    {
        weeklyLengths = [.. content.weeklyLengths],
        winBonusLengths = [.. content.winBonusLengths],
        goalBonusLengths = [.. content.goalBonusLengths],
        baseWeekly = content.baseWeekly,
        baseWinBonus = content.baseWinBonus,
        baseGoalBonus = content.baseGoalBonus,
        leagueMul = content.leagueMul.ConvertAll(f => new Vec2(f.x, f.y)),
        lengthMul = [.. content.lengthMul],
    };
}
