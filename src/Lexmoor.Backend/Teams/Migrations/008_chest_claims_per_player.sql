-- A player claims one team chest a day, whichever team it is. Kept by player, so that it outlasts a team that is
-- gone, whose own claims go with it.
CREATE TABLE team_chest_claims (
  player_id TEXT NOT NULL,
  window_start INTEGER NOT NULL,
  team_id TEXT NOT NULL,
  PRIMARY KEY (player_id, window_start)
);
INSERT INTO team_chest_claims (player_id, window_start, team_id)
  SELECT player_id, window_start, min(team_id) FROM team_gift_claims GROUP BY player_id, window_start;
