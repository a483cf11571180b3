using Touchline.Engine.UI;

namespace Touchline.Game;

// Filling labels: the label forms of the look-up, the double text and the font of the language.
public sealed partial class Location
{
    /// <summary>
    /// Writes the text of a key into a label. A missing key shows "key - Missing!"; "|" or an empty
    /// key leaves the label's text as it is; an unknown language index keeps the old text but still
    /// fills its placeholders. The label then gets the font of the language. Returns whether the
    /// key gave the label a text of its own (false for "|" and the empty key).
    /// </summary>
    public bool Translate(Label label, string key, string x = "", string y = "")
    {
        var word = Find(key);
        var wrote = true;
        if (word == null)
        {
            if (IsNoKey(key)) wrote = false;
            else label.Text = Missing(key);
        }
        else if (currentLocation is >= 0 and < Languages.Count) label.Text = Fill(word.Column(currentLocation), x, y);
        else label.Text = Fill(label.Text, x, y);
        ChangeFont(label);
        return wrote;
    }

    /// <summary>The text of <paramref name="key"/>, then <paramref name="between"/>, then the text of <paramref name="key2"/>; the font stays.</summary>
    public string DoubleText(string key, string key2, string between, string x = "", string y = "") =>
        Translate(key, x, y) + between + Translate(key2, x, y);

    /// <summary>Gives a label the font of the current language: Russian has its own, every other language shares one.</summary>
    public void ChangeFont(Label label)
    {
        if (fontInRussian == null || otherFont == null) return;
        var font = label.GameObject.GetComponent<LabelFont>() ?? label.GameObject.AddComponent<LabelFont>();
        font.Apply(label, currentLocation == Languages.Russian ? fontInRussian : otherFont);
    }

    /// <summary>Fills again every label on an object tagged "TextToChange", so they follow a change of language at once.</summary>
    public void ReloadTaggedLabels()
    {
        foreach (var obj in Scene.FindAllWithTag(TextToChangeTag).ToArray())
            foreach (var label in obj.GetComponents<GetLocation>().ToArray())
                label.Reload();
    }
}
