CREATE TABLE game_accounts (
  player_id TEXT PRIMARY KEY,
  display_name TEXT NOT NULL DEFAULT '',
  avatar_url TEXT NOT NULL DEFAULT '',
  config TEXT
);

-- Sessions are signed tokens, so only those that were logged out need a row, and only until they would have expired.
CREATE TABLE ended_sessions (
  id TEXT PRIMARY KEY,
  expires_at INTEGER NOT NULL
);

CREATE TABLE player_stats (
  player_id TEXT NOT NULL,
  name TEXT NOT NULL,
  public INTEGER NOT NULL,
  value INTEGER NOT NULL,
  update_time_sec INTEGER NOT NULL,
  PRIMARY KEY (player_id, public, name)
);

CREATE TABLE saves (
  player_id TEXT PRIMARY KEY,
  player_data_json TEXT NOT NULL,
  hash TEXT NOT NULL,
  version TEXT NOT NULL,
  owner_id TEXT NOT NULL,
  owner_source INTEGER NOT NULL,
  updated_at INTEGER NOT NULL
);

-- The upload address is a credential, so only its hash is kept, and only until it is used.
CREATE TABLE snapshots (
  id TEXT PRIMARY KEY,
  player_id TEXT NOT NULL,
  data_summary TEXT NOT NULL,
  device_id TEXT NOT NULL,
  created_at INTEGER NOT NULL,
  was_device_switch INTEGER NOT NULL,
  upload_hash TEXT UNIQUE,
  upload_deadline INTEGER NOT NULL,
  data BLOB
);
CREATE INDEX snapshots_by_player ON snapshots (player_id);

CREATE TABLE notifications (
  seq INTEGER PRIMARY KEY AUTOINCREMENT,
  id TEXT NOT NULL UNIQUE,
  player_id TEXT NOT NULL,
  code INTEGER NOT NULL,
  subject TEXT NOT NULL,
  content TEXT NOT NULL,
  sender_id TEXT NOT NULL,
  create_time TEXT NOT NULL
);
CREATE INDEX notifications_by_player ON notifications (player_id, seq);

CREATE TABLE stored_objects (
  user_id TEXT NOT NULL,
  collection TEXT NOT NULL,
  key TEXT NOT NULL,
  value TEXT NOT NULL,
  version TEXT NOT NULL,
  permission_read INTEGER NOT NULL,
  permission_write INTEGER NOT NULL,
  PRIMARY KEY (user_id, collection, key)
);
