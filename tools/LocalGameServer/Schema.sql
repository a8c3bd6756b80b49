-- The local game server's own database: one row per player, per state record, per list-state row and per
-- configuration row. Times are UTC milliseconds since 1970, so "changed since" is a plain comparison.
-- A player's login token is kept only as its SHA-256 (upper-case hex), found by it; profile_updated is the time of
-- her last change that friends see, found by it for the friend rows a download makes.
CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, token_hash TEXT NOT NULL, created INTEGER NOT NULL, max_progress INTEGER NOT NULL DEFAULT 0,
    profile_updated INTEGER NOT NULL DEFAULT 0);
CREATE UNIQUE INDEX IF NOT EXISTS players_by_token ON players (token_hash);
CREATE INDEX IF NOT EXISTS players_by_profile ON players (profile_updated);
CREATE TABLE IF NOT EXISTS states (player_id INTEGER NOT NULL, state_id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL,
    PRIMARY KEY (player_id, state_id));
CREATE TABLE IF NOT EXISTS list_states (player_id INTEGER NOT NULL, table_name TEXT NOT NULL, row_id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL,
    PRIMARY KEY (player_id, table_name, row_id));
CREATE TABLE IF NOT EXISTS configs (table_name TEXT NOT NULL, row_id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL,
    PRIMARY KEY (table_name, row_id));
CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY, value TEXT NOT NULL);
-- Social accounts linked to players: one owner per account of a network.
CREATE TABLE IF NOT EXISTS social_links (network TEXT NOT NULL, user_id TEXT NOT NULL, player_id INTEGER NOT NULL, PRIMARY KEY (network, user_id));
-- Files of the storage path (pictures), by their path under "storage/".
CREATE TABLE IF NOT EXISTS storage (path TEXT PRIMARY KEY, content_type TEXT NOT NULL, data BLOB NOT NULL);
-- Teams: the team's record as the game reads it, its score of the current day (UTC) and its members.
CREATE TABLE IF NOT EXISTS teams (id TEXT PRIMARY KEY, name TEXT NOT NULL, country TEXT NOT NULL, score INTEGER NOT NULL DEFAULT 0, score_day TEXT NOT NULL DEFAULT '', data TEXT NOT NULL);
CREATE TABLE IF NOT EXISTS team_members (player_id INTEGER PRIMARY KEY, team_id TEXT NOT NULL, score INTEGER NOT NULL DEFAULT 0, name TEXT NOT NULL, image TEXT NOT NULL);
-- The devices a player's logins are taken from, by the SHA-256 of their device keys: the device that made the
-- player (or the first to log in with a key), and devices that proved a social account linked to the player.
CREATE TABLE IF NOT EXISTS device_keys (player_id INTEGER NOT NULL, key_hash TEXT NOT NULL, PRIMARY KEY (player_id, key_hash));
-- The proof of a linked social account: the SHA-256 of the sign-in token it was first linked with.
CREATE TABLE IF NOT EXISTS social_proofs (network TEXT NOT NULL, user_id TEXT NOT NULL, token_hash TEXT NOT NULL, PRIMARY KEY (network, user_id));
