-- Players that the server plays itself, so that a team on a quiet server still fills, helps its chest and earns points.
CREATE TABLE simulated_players (
  player_id TEXT PRIMARY KEY
);

-- Until when the simulated members of a team have acted.
CREATE TABLE team_simulation (
  team_id TEXT PRIMARY KEY,
  simulated_until INTEGER NOT NULL
);
