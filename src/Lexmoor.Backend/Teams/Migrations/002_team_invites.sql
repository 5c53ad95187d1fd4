CREATE TABLE team_invites (
  user_id TEXT NOT NULL,
  team_id TEXT NOT NULL,
  inviter_id TEXT NOT NULL,
  created_at INTEGER NOT NULL,
  PRIMARY KEY (user_id, team_id)
);
CREATE INDEX team_invites_by_team ON team_invites (team_id);
