-- A cohort is one table of a weekly board: real players and the simulated ones who fill the seats left.
CREATE TABLE league_cohorts (
  id TEXT PRIMARY KEY,
  board TEXT NOT NULL,
  week_start INTEGER NOT NULL,
  tier INTEGER NOT NULL,
  max_count INTEGER NOT NULL,
  created_at INTEGER NOT NULL
);
CREATE INDEX league_cohorts_by_week ON league_cohorts (board, week_start, tier, created_at);

-- A seat of a cohort. A simulated player has no player id; its score follows its curve.
CREATE TABLE league_entries (
  cohort_id TEXT NOT NULL,
  seat INTEGER NOT NULL,
  player_id TEXT,
  name TEXT NOT NULL DEFAULT '',
  pool INTEGER NOT NULL DEFAULT -1,
  curve INTEGER NOT NULL DEFAULT -1,
  avatar INTEGER NOT NULL DEFAULT 0,
  score INTEGER NOT NULL DEFAULT 0,
  metadata TEXT,
  reached_at INTEGER NOT NULL DEFAULT 0,
  PRIMARY KEY (cohort_id, seat)
);
CREATE INDEX league_entries_by_player ON league_entries (player_id);

-- The cohort a player sits in last, one per board: nobody sits in two.
CREATE TABLE league_seats (
  player_id TEXT NOT NULL,
  board TEXT NOT NULL,
  cohort_id TEXT NOT NULL,
  PRIMARY KEY (player_id, board)
);
