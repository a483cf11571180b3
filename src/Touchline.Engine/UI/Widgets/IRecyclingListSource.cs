namespace Touchline.Engine.UI;

/// <summary>The game's side of a recycling list: how many rows there are and what row i shows.</summary>
public interface IRecyclingListSource
{
    int RowCount { get; }

    /// <summary>Fills a row view (a copy of the list's template, possibly used before for another row) with row <paramref name="index"/>.</summary>
    void BindRow(GameObject row, int index);

    /// <summary>Height of row <paramref name="index"/> in canvas units; a negative value takes the list's <see cref="RecyclingList.RowHeight"/>.</summary>
    float RowHeight(int index) => -1;
}
