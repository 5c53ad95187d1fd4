CREATE TABLE teams (
  id TEXT PRIMARY KEY,
  creator_id TEXT NOT NULL,
  name TEXT NOT NULL,
  -- Names are unique whatever their case.
  name_key TEXT NOT NULL UNIQUE,
  description TEXT NOT NULL,
  lang_tag TEXT NOT NULL,
  avatar_url TEXT NOT NULL,
  open INTEGER NOT NULL,
  metadata TEXT NOT NULL,
  max_count INTEGER NOT NULL,
  create_time_sec INTEGER NOT NULL,
  update_time_sec INTEGER NOT NULL
);

-- State 0 is the leader, 1 a co-leader, 2 a member and 3 a request to join.
CREATE TABLE team_members (
  team_id TEXT NOT NULL,
  player_id TEXT NOT NULL,
  state INTEGER NOT NULL,
  join_time_sec INTEGER NOT NULL,
  seq INTEGER NOT NULL,
  PRIMARY KEY (team_id, player_id)
);
CREATE INDEX team_members_by_player ON team_members (player_id);
CREATE UNIQUE INDEX one_team_per_player ON team_members (player_id) WHERE state < 3;

CREATE TABLE team_kicks (
  kicker_id TEXT NOT NULL,
  kicked_at INTEGER NOT NULL
);
CREATE INDEX team_kicks_by_kicker ON team_kicks (kicker_id, kicked_at);
