/*
 * Pairs a player id with a score as one entry of a level's row; the row and its model copy entries
 * through Clone, so callers get objects of their own.
 */
using System.Globalization;

namespace Gymnast.Online;

/// <summary>A friend's score in one level.</summary>
public sealed class ScoreData
{
#pragma warning disable IDE1006
    public string playerId = "";
    public int score;
#pragma warning restore IDE1006

    public ScoreData() { }

    public ScoreData(string playerId, int score)
    {
        this.playerId = playerId;
        this.score = score;
    }

    public ScoreData Clone() => new(playerId, score);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[ScoreData: playerId={0}, score={1}]", playerId, score);
}
