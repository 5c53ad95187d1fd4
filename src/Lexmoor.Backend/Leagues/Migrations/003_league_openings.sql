-- The cohort of a board's week and tier that takes the players who roll now, and how many of its seats are given
-- out. Each roll takes the next seat by a conditional update of this one row, so that rolls at once never race for the
-- same seats; the roll that finds the cohort full or too old opens the next one here.
CREATE TABLE league_openings (
  board TEXT NOT NULL,
  week_start INTEGER NOT NULL,
  tier INTEGER NOT NULL,
  cohort_id TEXT NOT NULL,
  seats INTEGER NOT NULL,
  given INTEGER NOT NULL,
  opened_at INTEGER NOT NULL,
  PRIMARY KEY (board, week_start, tier)
);
