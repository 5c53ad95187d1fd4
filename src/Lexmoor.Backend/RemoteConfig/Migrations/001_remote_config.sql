-- A team's row belongs to no one player.
CREATE TABLE enrollments (
  experiment_id TEXT NOT NULL,
  scope_id TEXT NOT NULL,
  treatment_id TEXT NOT NULL,
  player_id TEXT,
  PRIMARY KEY (experiment_id, scope_id)
);
CREATE INDEX enrollments_by_player ON enrollments (player_id);

CREATE TABLE last_seen (
  player_id TEXT PRIMARY KEY,
  seen_at INTEGER NOT NULL
);

-- Only absences of a day or more.
CREATE TABLE absences (
  player_id TEXT NOT NULL,
  returned_at INTEGER NOT NULL,
  seconds INTEGER NOT NULL,
  PRIMARY KEY (player_id, returned_at)
);

-- Values are JSON, here and below.
CREATE TABLE reported_traits (
  player_id TEXT NOT NULL,
  trait_id TEXT NOT NULL,
  value TEXT NOT NULL,
  PRIMARY KEY (player_id, trait_id)
);

CREATE TABLE debug_overrides (
  player_id TEXT NOT NULL,
  kind TEXT NOT NULL,
  value TEXT NOT NULL,
  PRIMARY KEY (player_id, kind)
);
