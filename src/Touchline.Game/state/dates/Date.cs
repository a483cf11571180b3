using System.Globalization;
using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// A day of the game's own calendar: every month has <see cref="CalendarSettings.MonthLength"/> days,
    /// a year has 12 months. 0.0.0 stands for "no date" and compares below every real date.
    /// </summary>
    public partial struct Date : IEquatable<Date>, IComparable<Date>
    {
        public int day;
        public int month;
        public int year;

        public Date(int day, int month, int year)
        {
            this.day = day;
            this.month = month;
            this.year = year;
        }

        private static int MonthLength => CalendarSettings.Current.MonthLength;

        /// <summary>
        /// One normalisation step: a day of 0 or less becomes the last day of the previous month,
        /// a day past the month's end becomes day 1 of the next month; month and year are taken as they are.
        /// </summary>
        public static Date GetRealDate(Date date)
        {
            var length = MonthLength;
            if (date.day <= 0)
                return date.month == 1 ? new Date(length, 12, date.year - 1) : new Date(length, date.month - 1, date.year);
            if (date.day > length)
                return date.month == 12 ? new Date(1, 1, date.year + 1) : new Date(1, date.month + 1, date.year);
            return date;
        }

        /// <summary>A date inside the calendar: day 1..month length, month 1..12.</summary>
        public readonly bool IsNormal => day >= 1 && day <= MonthLength && month >= 1 && month <= 12;

        public static Date operator ++(Date a) => GetRealDate(new Date(a.day + 1, a.month, a.year));

        public static Date operator --(Date a) => GetRealDate(new Date(a.day - 1, a.month, a.year));

        /// <summary>The date n days later; the date itself when n ≤ 0.</summary>
        public static Date operator +(Date a, int n)
        {
            if (n <= 0) return a;
            if (a.IsNormal) return FromSerial(a.Serial + n);
            for (var i = 0; i < n; i++) a++;
            return a;
        }

        /// <summary>The date n days earlier; the date itself when n ≤ 0.</summary>
        public static Date operator -(Date a, int n)
        {
            if (n <= 0) return a;
            if (a.IsNormal) return FromSerial(a.Serial - n);
            for (var i = 0; i < n; i++) a--;
            return a;
        }

        /// <summary>The signed number of days from a to b: positive when b is later.</summary>
        public static int operator |(Date a, Date b)
        {
            if (a == b) return 0;
            return b > a ? StepsBack(b, a) : -StepsBack(a, b);
        }

        /// <summary>Days stepped back one at a time from the later date until the earlier one is reached.</summary>
        internal static int StepsBack(Date later, Date earlier)
        {
            if (later.IsNormal && earlier.IsNormal) return (int)(later.Serial - earlier.Serial);
            var steps = 0;
            while (later > earlier)
            {
                later--;
                steps++;
            }
            return steps;
        }

        // Days since day 1 of month 1 of year 0, for dates inside the calendar.
        private readonly long Serial => ((long)year * 12 + (month - 1)) * MonthLength + (day - 1);

        private static Date FromSerial(long serial)
        {
            var length = MonthLength;
            var months = Math.DivRem(serial, length, out var dayIndex);
            if (dayIndex < 0)
            {
                dayIndex += length;
                months--;
            }
            var year = Math.DivRem(months, 12, out var monthIndex);
            if (monthIndex < 0)
            {
                monthIndex += 12;
                year--;
            }
            return new Date((int)dayIndex + 1, (int)monthIndex + 1, (int)year);
        }

        public readonly int CompareTo(Date other)
        {
            if (year != other.year) return year.CompareTo(other.year);
            if (month != other.month) return month.CompareTo(other.month);
            return day.CompareTo(other.day);
        }

        public static bool operator <(Date a, Date b) => a.CompareTo(b) < 0;

        public static bool operator >(Date a, Date b) => a.CompareTo(b) > 0;

        public static bool operator <=(Date a, Date b) => a.CompareTo(b) <= 0;

        public static bool operator >=(Date a, Date b) => a.CompareTo(b) >= 0;

        public readonly bool Equals(Date other) => day == other.day && month == other.month && year == other.year;

        public override readonly bool Equals(object? obj) => obj is Date other && Equals(other);

        public override readonly int GetHashCode() => HashCode.Combine(day, month, year);

        public static bool operator ==(Date a, Date b) => a.Equals(b);

        public static bool operator !=(Date a, Date b) => !a.Equals(b);

        /// <summary>"dd.mm.yyyy", so day 1 of month 8 of 2030 reads 01.08.2030.</summary>
        public override readonly string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "{0:00}.{1:00}.{2:0000}", day, month, year);
    }
}
