CREATE TABLE chat_messages (
  seq INTEGER PRIMARY KEY AUTOINCREMENT,
  id TEXT NOT NULL UNIQUE,
  team_id TEXT NOT NULL,
  code INTEGER NOT NULL,
  content TEXT NOT NULL,
  sender_id TEXT NOT NULL,
  create_time TEXT NOT NULL,
  create_time_sec INTEGER NOT NULL
);
CREATE INDEX chat_messages_by_team ON chat_messages (team_id, seq);
CREATE INDEX chat_messages_by_sender ON chat_messages (sender_id, create_time_sec);

-- A player's joins outlive the socket, which ends with every session.
CREATE TABLE chat_joins (
  player_id TEXT NOT NULL,
  team_id TEXT NOT NULL,
  PRIMARY KEY (player_id, team_id)
);
CREATE INDEX chat_joins_by_team ON chat_joins (team_id);
