using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>
/// Sits on a label and remembers which key (or pair of keys) it shows, with the placeholder
/// values and what was appended, so the label can be filled again when it is enabled or the
/// language changes.
/// </summary>
public sealed class GetLocation : Component, ICloneableComponent
{
    private Location? location;

    public string id = "";

    /// <summary>Second key; empty when the label shows one key.</summary>
    public string id2 = "";

    /// <summary>Placed between the texts of the two keys.</summary>
    public string addBetween = "";

    /// <summary>Appended at the end when the label is filled on enable.</summary>
    public string toAdd = "";

    public string X = "";
    public string Y = "";

    /// <summary>What the last <see cref="SetAndAddText"/> appended.</summary>
    public string toAddByScript = "";

    /// <summary>The localisation, found through its tag when first needed.</summary>
    public Location? Location
    {
        get
        {
            if (location == null || location.IsDestroyed)
                location = Scene.FindWithTag(Location.ObjectTag)?.GetComponent<Location>();
            return location;
        }
    }

    /// <summary>The label's text element.</summary>
    public Label GetTMPComponent() => GameObject.GetComponent<Label>() ?? GameObject.AddComponent<Label>();

    protected override void OnEnable()
    {
        if (Location == null || id.Length == 0) return;
        Fill();
    }

    private void Fill()
    {
        var loc = Location;
        if (loc == null) return;
        var label = GetTMPComponent();
        if (id2.Length > 0)
        {
            label.Text = loc.DoubleText(id, id2, addBetween, X, Y) + toAdd;
            return;
        }
        // "|" leaves the label's own text; appending to it again on every enable would pile the ends up.
        if (loc.Translate(label, id, X, Y)) label.Text += toAddByScript + toAdd;
    }

    public void SetText(string key, string x = "", string y = "")
    {
        id = key;
        id2 = "";
        X = x;
        Y = y;
        Location?.Translate(GetTMPComponent(), key, x, y);
    }

    public void SetDoubleText(string key, string key2, string between, string addToEnd = "", string x = "", string y = "")
    {
        id = key;
        id2 = key2;
        addBetween = between;
        toAdd = addToEnd;
        X = x;
        Y = y;
        if (Location is { } loc) GetTMPComponent().Text = loc.DoubleText(key, key2, between, x, y) + addToEnd;
    }

    public void SetAndAddText(string key, string addToEnd)
    {
        id = key;
        id2 = "";
        toAddByScript = addToEnd;
        var label = GetTMPComponent();
        if (Location is { } loc && loc.Translate(label, key, X, Y)) label.Text += addToEnd;
    }

    public void SetTextByID(string key)
    {
        id = key;
        id2 = "";
        Location?.Translate(GetTMPComponent(), key, X, Y);
    }

    /// <summary>Shows a text that is not a key (a name, a number); a later reload keeps it.</summary>
    public void SetTextWithOutKey(string text)
    {
        SetTextWithOutKeyBase(text);
        Location?.ChangeFont(GetTMPComponent());
    }

    public void SetTextWithOutKeyBase(string text)
    {
        id = "";
        id2 = "";
        GetTMPComponent().Text = text;
    }

    /// <summary>Stores the placeholder values and gives the text of the key.</summary>
    public string GetTranslate(string key, string x = "", string y = "")
    {
        X = x;
        Y = y;
        return Location?.Translate(key, x, y) ?? "";
    }

    /// <summary>Fills the label again in the current language; a label without a key only gets the language's font.</summary>
    public void Reload()
    {
        if (id.Length == 0)
        {
            Location?.ChangeFont(GetTMPComponent());
            return;
        }
        Fill();
    }

    public Component CloneComponent() => new GetLocation
    {
        id = id,
        id2 = id2,
        addBetween = addBetween,
        toAdd = toAdd,
        X = X,
        Y = Y,
        toAddByScript = toAddByScript,
    };
}
