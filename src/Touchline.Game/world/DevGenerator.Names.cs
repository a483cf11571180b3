namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>A first name of a country's name table.</summary>
    public struct FirstName
    {
        public string name;
        public string country;
        /// <summary>The three-letter country code, such as "DEU".</summary>
        public string countryCode;
        public string languageGroup;
    }

    /// <summary>A surname of a country's name table.</summary>
    public struct LastName
    {
        public string surname;
        public string country;
        public string countryCode;
        public string languageGroup;
    }

    /// <summary>A club-name part of a country: a city and a club name; a new club joins a city to another entry's name.</summary>
    public struct Team
    {
        public string country;
        public string countryCode;
        public string teamCity;
        public string teamName;
    }

    public struct FirstNameDataByCountry
    {
        public string countryCodeString;
        public SaveData.CountryCode countryCode;
        public List<FirstName> firstNames;
    }

    public struct LastNameDataByCountry
    {
        public string countryCodeString;
        public SaveData.CountryCode countryCode;
        public List<LastName> lastNames;
    }

    public struct TeamDataByCountry
    {
        public string countryCodeString;
        public SaveData.CountryCode countryCode;
        public List<Team> teams;
    }

    /// <summary>A source document of first names, every country mixed.</summary>
    public struct FirstNameData
    {
        public List<FirstName> firstNames;
    }

    public struct LastNameData
    {
        public List<LastName> lastNames;
    }

    public struct TeamData
    {
        public List<Team> teams;
    }

    /// <summary>Full names made by the data tool.</summary>
    public struct Names
    {
        public List<string> names;
    }
}
