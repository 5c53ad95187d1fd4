-- The open sockets of every instance on a shared database, so that any of them can tell who is online. An instance
-- stamps its own every few seconds; a row whose stamp has gone stale belongs to an instance that died.
CREATE TABLE socket_presence (
  id TEXT PRIMARY KEY,
  player_id TEXT NOT NULL,
  appears_online INTEGER NOT NULL,
  seen_at INTEGER NOT NULL
);
CREATE INDEX socket_presence_by_player ON socket_presence (player_id);

-- A message too long for a notification of the database server waits here for the instances to fetch it.
CREATE TABLE socket_messages (
  id TEXT PRIMARY KEY,
  body TEXT NOT NULL,
  created_at INTEGER NOT NULL
);
CREATE INDEX socket_messages_by_age ON socket_messages (created_at);
