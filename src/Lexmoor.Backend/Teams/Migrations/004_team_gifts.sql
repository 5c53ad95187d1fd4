-- One row for each member's help with, and claim of, a team's gift of one day.
CREATE TABLE team_gift_helps (
  team_id TEXT NOT NULL,
  window_start INTEGER NOT NULL,
  player_id TEXT NOT NULL,
  helped_at INTEGER NOT NULL,
  PRIMARY KEY (team_id, window_start, player_id)
);

CREATE TABLE team_gift_claims (
  team_id TEXT NOT NULL,
  window_start INTEGER NOT NULL,
  player_id TEXT NOT NULL,
  PRIMARY KEY (team_id, window_start, player_id)
);
