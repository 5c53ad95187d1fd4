-- The announcements whose gifts a player's game has filed in their inbox: each brings its gifts once.
CREATE TABLE announcement_gifts (
  player_id TEXT NOT NULL,
  announcement_id TEXT NOT NULL,
  PRIMARY KEY (player_id, announcement_id)
);
