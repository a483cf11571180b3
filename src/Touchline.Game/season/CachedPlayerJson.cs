using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Touchline.Game.Season;

/// <summary>
/// Writes players into the save as the save file's own format does, but keeps each player's text
/// from the last write and reuses it while the player is unchanged. Almost all of a career's
/// players belong to rival clubs and change a few times a season, so the daily save then costs a
/// fraction of writing every player afresh. A player's fingerprint covers every field the save
/// holds; any change to one of them writes the player anew.
/// </summary>
internal sealed class CachedPlayerJson : JsonConverter<SaveData.Player>
{
    private readonly JsonTypeInfo<SaveData.Player> plain =
        (JsonTypeInfo<SaveData.Player>)SaveFileFormat.Options.GetTypeInfo(typeof(SaveData.Player));

    private readonly ConditionalWeakTable<SaveData.Player, Written> cache = [];

    private sealed record Written(ulong Fingerprint, byte[] Json);

    /// <summary>The save file's options with players written through a cache.</summary>
    public static JsonSerializerOptions Options()
    {
        var options = new JsonSerializerOptions(SaveFileFormat.Options);
        options.Converters.Insert(0, new CachedPlayerJson());
        return options;
    }

    public override SaveData.Player Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize(ref reader, plain) ?? new SaveData.Player();

    public override void Write(Utf8JsonWriter writer, SaveData.Player value, JsonSerializerOptions options)
    {
        var fingerprint = Fingerprint(value);
        if (!cache.TryGetValue(value, out var written) || written.Fingerprint != fingerprint)
        {
            written = new Written(fingerprint, JsonSerializer.SerializeToUtf8Bytes(value, plain));
            cache.AddOrUpdate(value, written);
        }
        writer.WriteRawValue(written.Json, skipInputValidation: true);
    }

    /// <summary>A 64-bit digest of every saved field of the player.</summary>
    public static ulong Fingerprint(SaveData.Player p)
    {
        var h = new Digest();
        h.Add(p.playerId);
        h.Add(p.countryCode.x);
        h.Add(p.countryCode.y);
        h.Add(p.playerName);
        h.Add(p.playerSurname);
        h.Add(p.age.peakAge);
        h.Add(p.age.zeroAge);
        h.Add(p.age.currentAge);
        h.Add(p.playerNumber);
        ref readonly var s = ref p.playerStats;
        h.Add(s.potential);
        h.Add(s.startMinStat);
        h.Add(s.startMaxStat);
        h.Add(s.attackStat.shooting);
        h.Add(s.attackStat.passing);
        h.Add(s.attackStat.evading);
        h.Add(s.defenseStat.catching);
        h.Add(s.defenseStat.interurupting);
        h.Add(s.defenseStat.blocking);
        h.Add(s.physicalStat.speed.defSpeed);
        h.Add(s.physicalStat.speed.speed);
        h.Add(s.physicalStat.stamina.Current);
        h.Add(s.physicalStat.stamina.max);
        h.Add(s.physicalStat.regeneration);
        h.Add(s.currentInjury);
        h.Add(s.pastInjuries?.Count ?? -1);
        if (s.pastInjuries != null)
            foreach (var injury in s.pastInjuries) h.Add(injury);
        h.Add(s.contract.team);
        h.Add(s.contract.contractStartDate);
        h.Add(s.contract.contractEndDate);
        h.Add(s.contract.playerLeavingDate);
        h.Add(s.cards.cantPlayByCard ? 1 : 0);
        h.Add(s.cards.cardType);
        h.Add(s.cards.yellowCard.currentGame);
        h.Add(s.cards.yellowCard.allTime);
        h.Add(s.cards.redCard.currentGame);
        h.Add(s.cards.redCard.allTime);
        h.Add(s.goals);
        h.Add(s.assists);
        h.Add(s.playerWins);
        h.Add(s.training);
        h.Add((int)p.playerType);
        h.Add((int)p.currentType);
        h.Add(p.perks?.Count ?? -1);
        if (p.perks != null)
            foreach (var perk in p.perks) h.Add(perk);
        h.Add(p.academyReadyAtDate);
        h.Add(p.academyReleaseUnlockDate);
        h.Add(p.defaultSalary);
        h.Add(p.salaryPercentage);
        h.Add(p.currentSalary);
        h.Add(p.goalBonus);
        h.Add(p.salaryCalculatedInOverAllAndAge.x);
        h.Add(p.salaryCalculatedInOverAllAndAge.y);
        h.Add(p.maxNegotiations);
        h.Add(p.currentNegation);
        h.Add(p.resetNegationDate);
        h.Add(p.isLeader ? 1 : 0);
        return h.Value;
    }

    /// <summary>A running 64-bit digest: every value is mixed in with multiply and rotate steps.</summary>
    private struct Digest
    {
        private const ulong P1 = 0x9E3779B185EBCA87UL, P2 = 0xC2B2AE3D27D4EB4FUL, P3 = 0x165667B19E3779F9UL;
        private ulong state;
        private bool started;

        public readonly ulong Value
        {
            get
            {
                var h = state;
                h ^= h >> 33;
                h *= P2;
                h ^= h >> 29;
                h *= P3;
                h ^= h >> 32;
                return h;
            }
        }

        public void Add(long value)
        {
            if (!started)
            {
                state = P3;
                started = true;
            }
            state ^= BitOperations.RotateLeft((ulong)value * P2, 31) * P1;
            state = BitOperations.RotateLeft(state, 27) * P1 + P3;
        }

        public void Add(int value) => Add((long)value);

        public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

        public void Add(string? text)
        {
            if (text == null)
            {
                Add(-1);
                return;
            }
            Add(text.Length);
            foreach (var c in text) Add(c);
        }

        public void Add(SaveData.Date date)
        {
            Add(date.day);
            Add(date.month);
            Add(date.year);
        }

        public void Add(SaveData.Injury injury)
        {
            Add((int)injury.injuryType);
            Add((int)injury.injutySize);
            Add(injury.injuryStartDate);
            Add(injury.injuryEndDate);
        }
    }
}
