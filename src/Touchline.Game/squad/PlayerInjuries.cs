namespace Touchline.Game;

public partial class SaveData
{
    public partial struct Stats
    {
        /// <summary>
        /// Injured while an injury runs. Writing true starts a new injury drawn from the injury tables
        /// (kind, size, potential lost and days out); writing false heals the running one into the
        /// player's injury history.
        /// </summary>
        public bool Injured
        {
            readonly get => currentInjury.injuryType != InjuryType.None;
            set
            {
                if (value) Injure();
                else Heal();
            }
        }

        private void Injure()
        {
            var sd = instance;
            var tables = sd.InjuryTables;
            var today = sd.currentDate;
            currentInjury.injuryStartDate = today;
            var rng = Rng;
            int a = rng.R(0, 99);
            int b = rng.R(0, 99);
            int type = InjuryPunishment.WalkWeights(tables.typeChance, a);
            int size = InjuryPunishment.WalkWeights(tables.sizeChance, b);
            currentInjury.injuryType = (InjuryType)type;
            currentInjury.injutySize = (InjurySize)size;
            float loss = InjuryPunishment.PotentialLoss(tables.potentialPunishment, type, size);
            potential = MathF.Max(potential - loss, 0f);
            int days = (int)InjuryPunishment.GetValueFromVector(type, size, tables.dayPunishmentMin, tables.dayPunishmentMax);
            currentInjury.injuryEndDate = today + days;
        }

        private void Heal()
        {
            if (!Injured) return;
            pastInjuries ??= [];
            pastInjuries.Add(currentInjury);
            currentInjury = default;
        }
    }

    public partial struct Injury
    {
        /// <summary>Days until the injury heals: 0 on its end day.</summary>
        public readonly int GetDaysLeft() => Today | injuryEndDate;
    }

    public partial struct InjuryPunishment
    {
        /// <summary>
        /// The index at which the running sum of the weights first exceeds the draw (0 to 99). Weights
        /// adding up to 100 always stop inside the list; otherwise the index after the last results.
        /// </summary>
        public static int WalkWeights(IReadOnlyList<int>? weights, int draw)
        {
            if (weights == null) return 0;
            int sum = 0;
            for (int i = 0; i < weights.Count; i++)
            {
                sum += weights[i];
                if (sum > draw) return i;
            }
            return weights.Count;
        }

        /// <summary>Potential lost by an injury: x for a small one, y medium, z large, w for any other size.</summary>
        public static float PotentialLoss(IReadOnlyList<Vec4>? rows, int type, int size)
        {
            if (!TryRow(rows, type, out var row)) return 0f;
            return (InjurySize)size switch
            {
                InjurySize.Small => row.x,
                InjurySize.Medium => row.y,
                InjurySize.Large => row.z,
                _ => row.w,
            };
        }

        /// <summary>
        /// The component of row x chosen by y (0 → x, 1 → y, 2 → z, anything else → w). With the
        /// second table, a real drawn from that component up to the same component of the second
        /// table plus 1, so whole days from the minimum to the maximum come out alike.
        /// </summary>
        public static float GetValueFromVector(int x, int y, IReadOnlyList<Vec4>? vectors, IReadOnlyList<Vec4>? vectorsMax)
        {
            if (!TryRow(vectors, x, out var row)) return 0f;
            float least = Component(row, y);
            if (vectorsMax == null) return least;
            float most = TryRow(vectorsMax, x, out var rowMax) ? Component(rowMax, y) : least;
            return Rng.Rf(least, most + 1f);
        }

        private static float Component(Vec4 row, int index) => index switch
        {
            0 => row.x,
            1 => row.y,
            2 => row.z,
            _ => row.w,
        };

        // Tables checked at load always hold a row per type; a missing row counts as no effect.
        private static bool TryRow(IReadOnlyList<Vec4>? rows, int index, out Vec4 row)
        {
            bool found = rows != null && index >= 0 && index < rows.Count;
            row = found ? rows![index] : default;
            return found;
        }
    }

    public partial class Player
    {
        /// <summary>An injury heals on its end day.</summary>
        public void CheckInjuries()
        {
            if (playerStats.Injured && playerStats.currentInjury.GetDaysLeft() <= 0) playerStats.Injured = false;
        }
    }

    public partial struct Team
    {
        public readonly void CheckInjuries()
        {
            foreach (var player in players) player.CheckInjuries();
        }
    }
}
