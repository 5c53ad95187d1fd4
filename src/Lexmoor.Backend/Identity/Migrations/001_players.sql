-- A row outlives its player, so that an old token can be told from one this backend never issued.
CREATE TABLE players (
  id TEXT PRIMARY KEY,
  created_at INTEGER NOT NULL,
  highest_app_version TEXT,
  time_offset INTEGER,
  merged_into TEXT REFERENCES players (id),
  forgotten INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX players_by_parent ON players (merged_into) WHERE merged_into IS NOT NULL;

-- A device id is a credential, so only its hash is kept.
CREATE TABLE devices (
  id_hash TEXT PRIMARY KEY,
  synthetic_id TEXT NOT NULL,
  player_id TEXT NOT NULL REFERENCES players (id)
);
CREATE INDEX devices_by_player ON devices (player_id);

CREATE TABLE identities (
  provider TEXT NOT NULL,
  identity TEXT NOT NULL,
  player_id TEXT NOT NULL REFERENCES players (id),
  PRIMARY KEY (provider, identity)
);
CREATE INDEX identities_by_player ON identities (player_id);
