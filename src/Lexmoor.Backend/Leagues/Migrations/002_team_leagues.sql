-- What each member added to their team's score in a team cohort. Team cohorts themselves are league cohorts whose
-- seats hold team ids.
CREATE TABLE team_league_contributions (
  cohort_id TEXT NOT NULL,
  team_id TEXT NOT NULL,
  player_id TEXT NOT NULL,
  score INTEGER NOT NULL DEFAULT 0,
  PRIMARY KEY (cohort_id, player_id)
);
CREATE INDEX team_league_contributions_by_team ON team_league_contributions (cohort_id, team_id);

-- A team's finished tournament is settled once.
CREATE TABLE team_league_claims (
  team_id TEXT NOT NULL,
  cohort_id TEXT NOT NULL,
  claimed_at INTEGER NOT NULL,
  PRIMARY KEY (team_id, cohort_id)
);
