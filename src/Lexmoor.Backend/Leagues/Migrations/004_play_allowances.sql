-- What a player may still add to the boards, as the time at which their allowance of a kind (solo brilliance or team
-- points) would be whole again, in milliseconds: each point added moves it on, and the clock gives it back.
CREATE TABLE play_allowances (
  player_id TEXT NOT NULL,
  kind TEXT NOT NULL,
  whole_at INTEGER NOT NULL,
  PRIMARY KEY (player_id, kind)
);
