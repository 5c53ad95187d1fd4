-- The keys that every instance on a shared database signs and checks with, put there by the first one to start.
CREATE TABLE server_keys (
  name TEXT PRIMARY KEY,
  value TEXT NOT NULL
);
