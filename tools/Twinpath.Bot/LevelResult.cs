/*
 * Carries one bot game's figures from LevelBot.Play to the console, where fixed column widths keep
 * the printed levels lined up.
 */
namespace Twinpath.Bot;

public enum LevelOutcome { Completed, TimeUp, Bomb, Stuck }

/// <summary>How one level went for the bot.</summary>
public sealed record LevelResult(int Level, int Rows, int Movement, int Bombs, int Matches, int FreeShuffles,
    int Score, double GameSeconds, LevelOutcome Outcome)
{
    /// <summary>
    /// TimeUp, Bomb and Stuck all count as not completed.
    /// </summary>
    public bool Completed => Outcome == LevelOutcome.Completed;

    public override string ToString() =>
        $"level {Level,3}  rows {Rows,2}  movement {Movement}  bombs {Bombs}  matches {Matches,3}  " +
        $"free shuffles {FreeShuffles,2}  score {Score,4}  {GameSeconds,6:0.0} s  {Outcome}";
}
