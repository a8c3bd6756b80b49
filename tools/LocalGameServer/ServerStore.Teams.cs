using System.Globalization;

namespace Gymnast.Tools.LocalGameServer;

// Teams and their members. A team's score belongs to one UTC day: the first look on a later day finds it reset.
public sealed partial class ServerStore
{
    public sealed record Team(string Id, string Name, string Country, long Score, string Data);

    public sealed record Member(long PlayerId, string TeamId, long Score, string Name, string Image);

    private string Today => _time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public Team AddTeam(string name, string country, string data)
    {
        lock (_lock)
        {
            string id = "t" + (Scalar("SELECT count(*) FROM teams") + 1).ToString(CultureInfo.InvariantCulture);
            Exec("INSERT INTO teams (id, name, country, score, score_day, data) VALUES ($p0, $p1, $p2, 0, $p3, $p4)", id, name, country, Today, data);
            return FindTeam(id)!;
        }
    }

    public Team? FindTeam(string id)
    {
        lock (_lock)
        {
            ResetOldScores();
            using var select = Command("SELECT id, name, country, score, data FROM teams WHERE id = $p0", id);
            using var r = select.ExecuteReader();
            return r.Read() ? new Team(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetString(4)) : null;
        }
    }

    /// <summary>Teams whose name holds the text (any case), or every team for an empty text; best score first.</summary>
    public List<Team> Teams(string? nameContains = null)
    {
        lock (_lock)
        {
            ResetOldScores();
            using var select = Command("SELECT id, name, country, score, data FROM teams ORDER BY score DESC, id");
            using var r = select.ExecuteReader();
            var teams = new List<Team>();
            while (r.Read())
            {
                var team = new Team(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetString(4));
                if (string.IsNullOrEmpty(nameContains) || team.Name.Contains(nameContains, StringComparison.OrdinalIgnoreCase)) teams.Add(team);
            }
            return teams;
        }
    }

    public void Join(long playerId, string teamId, string name, string image)
    {
        lock (_lock) Exec("INSERT INTO team_members (player_id, team_id, score, name, image) VALUES ($p0, $p1, 0, $p2, $p3) ON CONFLICT (player_id) DO UPDATE SET team_id = $p1, score = 0, name = $p2, image = $p3",
            playerId, teamId, name, image);
    }

    public List<Member> Members(string teamId)
    {
        lock (_lock)
        {
            using var select = Command("SELECT player_id, team_id, score, name, image FROM team_members WHERE team_id = $p0 ORDER BY score DESC, player_id", teamId);
            using var r = select.ExecuteReader();
            var members = new List<Member>();
            while (r.Read()) members.Add(new Member(r.GetInt64(0), r.GetString(1), r.GetInt64(2), r.GetString(3), r.GetString(4)));
            return members;
        }
    }

    /// <summary>
    /// Adds the score to the team and to the player's part of it, when the player is one of its members; the team's
    /// total after it, or null (nothing added) for a player of another team or none.
    /// </summary>
    public long? AddScore(long playerId, string teamId, int score)
    {
        lock (_lock)
        {
            ResetOldScores();
            using var change = Begin();
            if (Exec("UPDATE team_members SET score = score + $p2 WHERE player_id = $p0 AND team_id = $p1", playerId, teamId, score) == 0) return null;
            Exec("UPDATE teams SET score = score + $p1 WHERE id = $p0", teamId, score);
            change.Commit();
            return Scalar("SELECT score FROM teams WHERE id = $p0", teamId);
        }
    }

    private void ResetOldScores() => Exec("UPDATE teams SET score = 0, score_day = $p0 WHERE score_day <> $p0", Today);
}
