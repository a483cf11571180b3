using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Season;

/// <summary>
/// The score of a match played off screen, drawn from the two clubs' strengths: the stronger club
/// keeps its whole share, the weaker one hands part of its share to the draw, and the margin
/// of the win grows with the gap between the clubs.
/// </summary>
public static class OffScreenScore
{
    /// <summary>Which way a match went and where the draw band lies, for a given pair of strengths.</summary>
    public readonly record struct Bands(float WinA, float Draw, float Total, float SpreadTop);

    /// <summary>
    /// The winning thresholds for strengths g (team A) and h (team B): r below WinA is a team A win,
    /// below WinA + Draw a draw, the rest a team B win. SpreadTop is the top of the margin draw before scaling.
    /// </summary>
    public static Bands BandsFor(float g, float h, OffScreenMatchContent tuning)
    {
        var total = g + h;
        if (g != h)
        {
            var lo = Math.Min(g, h);
            var hi = Math.Max(g, h);
            var winA = g > h ? g : tuning.weakerKeeps * g;
            return new Bands(winA, tuning.drawShareOfWeaker * lo, total, hi - tuning.weakerKeeps * lo);
        }
        // Equal clubs: each keeps the same share and the draw takes the band between them, so neither
        // side is favoured (the draw band is the one a marginally weaker side would give up).
        var share = g - tuning.equalDrawShare * h;
        return new Bands(share, tuning.equalSpreadShare * h, total, tuning.equalSpreadShare * h);
    }

    /// <summary>Draws the score of one match between clubs of strengths g and h.</summary>
    public static (int scoreA, int scoreB) Draw(float g, float h, bool knockout, GameRandom random, OffScreenMatchContent tuning, Log? log = null)
    {
        var bands = BandsFor(g, h, tuning);
        var r = random.Rf(0f, bands.Total);
        var s = random.Rf(0f, bands.SpreadTop);
        // Both strengths are sums of rating picks, so a zero total only comes from empty squads.
        s = bands.Total > 0f ? s * 100f / bands.Total : 0f;

        if (r < bands.WinA)
        {
            log?.Info("Team A win!");
            var (winner, loser) = WinnerScore(s, random, tuning, loserQuirk: false);
            return (winner, loser);
        }
        if (r < bands.WinA + bands.Draw && !knockout)
        {
            log?.Info("Draw!");
            var goals = DrawGoals(s, tuning);
            return (goals, goals);
        }
        log?.Info("Team B win!");
        var (b, a) = WinnerScore(s, random, tuning, loserQuirk: true);
        return (a, b);
    }

    /// <summary>Goals of each side of a drawn match.</summary>
    public static int DrawGoals(float s, OffScreenMatchContent tuning) =>
        (int)MathF.Floor(tuning.drawGoalsSpan * Math.Clamp(s / 100f, 0f, 1f));

    /// <summary>
    /// The winner's goals from the margin and the loser's goals below them. Team B's opponent draws
    /// from [0, 2] when its cap comes out exactly 1, which lets a beaten team A score once.
    /// </summary>
    public static (int winner, int loser) WinnerScore(float s, GameRandom random, OffScreenMatchContent tuning, bool loserQuirk)
    {
        var k = random.R(0, tuning.marginExtraMax);
        var t = Math.Clamp(Math.Min(s + k, 100f) / 100f, 0f, 1f);
        var winner = 1 + (int)MathF.Floor(tuning.goalSpan * t);
        var cap = t * (winner - 1);
        if (loserQuirk && cap == 1f) cap = 2f;
        var loser = (int)MathF.Floor(random.Rf(0f, cap));
        return (winner, loser);
    }
}
