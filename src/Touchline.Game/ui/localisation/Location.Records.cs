namespace Touchline.Game;

// The translation table as the design-time document holds it:
// {"stringresources":{"strings":{"word":[{"id":…,"en":…,"de":…,"es":…,"fr":…,"it":…,"br":…,"ru":…}]}}}
public partial class Location
{
    public sealed class LangData
    {
        public Stringresources stringresources = new();
    }

    public sealed class Stringresources
    {
        public Strings strings = new();
    }

    public sealed class Strings
    {
        /// <summary>Every entry, in document order.</summary>
        public List<Word> word = [];
    }

    /// <summary>One key and its text in each of the seven languages.</summary>
    public sealed class Word
    {
        public string id = "";
        public string en = "";
        public string de = "";
        public string es = "";
        public string fr = "";
        public string it = "";
        public string br = "";
        public string ru = "";

        /// <summary>The text in language <paramref name="index"/> (0 en … 6 ru); empty for any other index.</summary>
        public string Column(int index) => index switch
        {
            0 => en,
            1 => de,
            2 => es,
            3 => fr,
            4 => it,
            5 => br,
            6 => ru,
            _ => "",
        } ?? "";
    }
}
