-- The local game server's own database: one row per player, per state record, per list-state row and per
-- configuration row. Times are UTC milliseconds since 1970, so "changed since" is a plain comparison.
CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, token TEXT NOT NULL, created INTEGER NOT NULL, max_progress INTEGER NOT NULL DEFAULT 0);
CREATE TABLE IF NOT EXISTS states (player_id INTEGER NOT NULL, state_id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL,
    PRIMARY KEY (player_id, state_id));
CREATE TABLE IF NOT EXISTS list_states (player_id INTEGER NOT NULL, table_name TEXT NOT NULL, row_id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL,
    PRIMARY KEY (player_id, table_name, row_id));
CREATE TABLE IF NOT EXISTS configs (table_name TEXT NOT NULL, row_id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL,
    PRIMARY KEY (table_name, row_id));
CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY, value TEXT NOT NULL);
