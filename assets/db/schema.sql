-- The shipped game database: every table the game reads and writes. The game never creates a table or inserts
-- a state or sync_info row, so each is here. Rows are in rows/<table>.json; the build turns both into
-- StreamingAssets/DB/game.db.
--
-- Columns are named after their table: <table>_id, <table>_data (one JSON object) and, for state tables,
-- <table>_sync (0 Updated, 1 Outdated, 2 InProgress, 3 NoChange).

-- Raise the version with every change of this file or of the rows: a player's database older than the shipped one
-- is rebuilt from it at the next start, keeping the player's rows.
CREATE TABLE db_version (db_version_version INTEGER NOT NULL);
INSERT INTO db_version (db_version_version) VALUES (2);

CREATE TABLE state (state_id TEXT NOT NULL PRIMARY KEY, state_data TEXT NOT NULL DEFAULT '{}', state_sync INTEGER NOT NULL DEFAULT 0);

CREATE TABLE sync_info (sync_info_key TEXT NOT NULL PRIMARY KEY, sync_info_value TEXT NOT NULL DEFAULT '');

-- Configuration tables: shipped rows, replaced by the game server's.
CREATE TABLE general_parameter_config (general_parameter_config_id TEXT NOT NULL PRIMARY KEY, general_parameter_config_data TEXT NOT NULL);
CREATE TABLE text_config (text_config_id TEXT NOT NULL PRIMARY KEY, text_config_data TEXT NOT NULL);
CREATE TABLE rank_config (rank_config_id TEXT NOT NULL PRIMARY KEY, rank_config_data TEXT NOT NULL);
CREATE TABLE category_config (category_config_id TEXT NOT NULL PRIMARY KEY, category_config_data TEXT NOT NULL);
CREATE TABLE collectible_config (collectible_config_id TEXT NOT NULL PRIMARY KEY, collectible_config_data TEXT NOT NULL);
CREATE TABLE item_config (item_config_id TEXT NOT NULL PRIMARY KEY, item_config_data TEXT NOT NULL);
CREATE TABLE item_group_config (item_group_config_id TEXT NOT NULL PRIMARY KEY, item_group_config_data TEXT NOT NULL);
CREATE TABLE reward_config (reward_config_id TEXT NOT NULL PRIMARY KEY, reward_config_data TEXT NOT NULL);
CREATE TABLE reward_item_config (reward_item_config_id TEXT NOT NULL PRIMARY KEY, reward_item_config_data TEXT NOT NULL);
CREATE TABLE achievement_config (achievement_config_id TEXT NOT NULL PRIMARY KEY, achievement_config_data TEXT NOT NULL);
CREATE TABLE event_config (event_config_id TEXT NOT NULL PRIMARY KEY, event_config_data TEXT NOT NULL);
CREATE TABLE leaderboard_config (leaderboard_config_id TEXT NOT NULL PRIMARY KEY, leaderboard_config_data TEXT NOT NULL);
CREATE TABLE mirelo_config (mirelo_config_id TEXT NOT NULL PRIMARY KEY, mirelo_config_data TEXT NOT NULL);

-- The configuration rows the game server wrote on this device, by table and id: an upgrade keeps these and takes the
-- new version's rows for every other id.
CREATE TABLE config_origin (config_origin_table TEXT NOT NULL, config_origin_id TEXT NOT NULL, PRIMARY KEY (config_origin_table, config_origin_id));

-- Shared-state tables: one row per item; rows written from a server answer without a sync value count as Updated.
CREATE TABLE event_state (event_state_id TEXT NOT NULL PRIMARY KEY, event_state_data TEXT NOT NULL, event_state_sync INTEGER NOT NULL DEFAULT 0);
CREATE TABLE level_state (level_state_id TEXT NOT NULL PRIMARY KEY, level_state_data TEXT NOT NULL, level_state_sync INTEGER NOT NULL DEFAULT 0);
CREATE TABLE relationship_score_state (relationship_score_state_id TEXT NOT NULL PRIMARY KEY, relationship_score_state_data TEXT NOT NULL, relationship_score_state_sync INTEGER NOT NULL DEFAULT 0);
CREATE TABLE relationship_state (relationship_state_id TEXT NOT NULL PRIMARY KEY, relationship_state_data TEXT NOT NULL, relationship_state_sync INTEGER NOT NULL DEFAULT 0);
CREATE TABLE request_state (request_state_id TEXT NOT NULL PRIMARY KEY, request_state_data TEXT NOT NULL, request_state_sync INTEGER NOT NULL DEFAULT 0);
