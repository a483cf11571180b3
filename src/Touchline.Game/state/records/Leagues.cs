/*
 * Holds the state of five competitions as one value, with a parallel block of fields for each. A
 * block puts a start date and progress flags beside prize figures, the edition now current and the
 * list of closed editions. The blocks are not identical: only competitions 2 and 4 have a ladder
 * flag, and competition 5 has a list of start dates. Copying the value copies its numbers and
 * flags, while the editions and lists stay shared with the copy.
 */
using System.Text.Json.Serialization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// State of the five competitions: 1 Winners Cup, 2 Elite League, 3 League, 4 League Cup,
    /// 5 Special Cup. The main prize amounts are kept by the prize rules and saved.
    /// </summary>
    public partial struct Leagues
    {
        public bool startCup01;
        public Date startDateCup01;
        public bool startedCup01;
        public bool playerParticipateCup01;
        public int buttonIdCup01;
        /// <summary>
        /// System.Text.Json leaves out internal fields unless they carry this attribute, so without
        /// it the amount would not reach the save.
        /// </summary>
        [JsonInclude]
        internal int mainPriceCup01;
        public float price01MulByPlace;
        public int minPriceCup01;
        public LeagueInfo currentCup01 = new();
        public List<LeagueInfo> closedCup01 = [];

        public Date startDateCup02;
        public bool startedCup02;
        public bool startedLadderInCup02;
        public bool playerParticipateCup02;
        public bool participatingStartedCup02;
        public int buttonIdCup02;
        [JsonInclude]
        internal int mainPriceCup02;
        public float price02MulByPlace;
        public int minPriceCup02;
        public LeagueInfo currentCup02 = new();
        public List<LeagueInfo> closedCup02 = [];

        public Date startDateCup03;
        public bool startedCup03;
        public bool playerParticipateCup03;
        public bool participatingStartedCup03;
        public int buttonIdCup03;
        [JsonInclude]
        internal int mainPriceCup03;
        public float price03MulByPlace;
        public int minPriceCup03;
        public LeagueInfo currentCup03 = new();
        public List<LeagueInfo> closedCup03 = [];

        public Date startDateCup04;
        public bool startedCup04;
        public bool startedLadderInCup04;
        public bool playerParticipateCup04;
        public bool participatingStartedCup04;
        public int buttonIdCup04;
        [JsonInclude]
        internal int mainPriceCup04;
        public float price04MulByPlace;
        public int minPriceCup04;
        public LeagueInfo currentCup04 = new();
        public List<LeagueInfo> closedCup04 = [];

        /// <summary>
        /// The other four competitions have a single date here. A new value has an empty list, so
        /// index 0 then points at no entry.
        /// </summary>
        public List<Date> startDateCup05 = [];
        public int startDateCup05Index;
        public bool startedCup05;
        public bool playerParticipateCup05;
        public bool participatingStartedCup05;
        public int buttonIdCup05;
        [JsonInclude]
        internal int mainPriceCup05;
        public float price05MulByPlace;
        public int minPriceCup05;
        public LeagueInfo currentCup05 = new();
        public List<LeagueInfo> closedCup05 = [];

        /// <summary>
        /// The field initializers run only through this constructor; default(Leagues) leaves the
        /// lists and editions null.
        /// </summary>
        public Leagues()
        {
        }
    }
}
