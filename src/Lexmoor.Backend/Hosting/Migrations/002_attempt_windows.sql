-- Attempts counted by a shared server's limits, one row for each limit and hashed key, until its window ends.
CREATE TABLE attempt_windows (
  name TEXT NOT NULL,
  key_hash TEXT NOT NULL,
  ends_at INTEGER NOT NULL,
  count INTEGER NOT NULL,
  PRIMARY KEY (name, key_hash)
);
CREATE INDEX attempt_windows_by_end ON attempt_windows (ends_at);
