CREATE TABLE local_accounts (
  id TEXT PRIMARY KEY,
  name TEXT NOT NULL UNIQUE,
  salt BLOB NOT NULL,
  iterations INTEGER NOT NULL,
  password_hash BLOB NOT NULL
);
