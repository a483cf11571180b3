using Touchline.Engine.UI;

namespace Touchline.Game;

// The club's badge, kit, flag and name wherever they are on screen, found by their tags.
public partial class SaveData
{
    public void ReloadLogos()
    {
        var logo = playerTeam.logo;
        ForEachTagged<ILogoDisplay>(DisplayTags.Logo, d => d.ShowLogo(logo));
    }

    public void ReloadDresses()
    {
        var dress = playerTeam.dress;
        ForEachTagged<IDressDisplay>(DisplayTags.Dress, d => d.ShowDress(dress));
    }

    /// <summary>Shows the large flag of the club's nationality; left as it is while no nationality is chosen.</summary>
    public void ReloadFlags()
    {
        var code = playerTeam.countryCode;
        if (code.x == -1 || code.y == -1) return;
        var list = code.x switch
        {
            0 => americanCountries,
            1 => europeanCountries,
            _ => otherCountries,
        };
        if (code.y < 0 || code.y >= list.Count) return;
        var flag = list[code.y].spriteBig;
        ForEachTagged<Image>(DisplayTags.Flag, image => image.Sprite = flag);
        ForEachTagged<IFlagDisplay>(DisplayTags.Flag, d => d.ShowFlag(flag));
    }

    public void ReloadNames()
    {
        var name = playerTeam.teamName;
        SetTaggedText(DisplayTags.TeamName, name);
        ForEachTagged<IInputFieldDisplay>(DisplayTags.TeamNameInputField, d => d.SetText(name));
    }

    /// <summary>Sets the text of every label and text display on the objects carrying the tag.</summary>
    internal void SetTaggedText(string tag, string text)
    {
        ForEachTagged<Label>(tag, label => label.Text = text);
        ForEachTagged<ITextDisplay>(tag, display => display.SetText(text));
    }
}
