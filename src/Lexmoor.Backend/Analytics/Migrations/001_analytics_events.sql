CREATE TABLE analytics_events (
  id INTEGER PRIMARY KEY,
  event_id TEXT NOT NULL UNIQUE,
  name TEXT NOT NULL,
  player_id TEXT,
  app_env TEXT NOT NULL,
  received_at INTEGER NOT NULL,
  size INTEGER NOT NULL,
  json TEXT NOT NULL
);
CREATE INDEX analytics_events_by_age ON analytics_events (received_at);
CREATE INDEX analytics_events_by_player ON analytics_events (player_id) WHERE player_id IS NOT NULL;

-- One row with the size of all events, so that no upload has to add them up.
CREATE TABLE analytics_usage (bytes INTEGER NOT NULL);
INSERT INTO analytics_usage VALUES (0);

CREATE TRIGGER analytics_event_added AFTER INSERT ON analytics_events
BEGIN
  UPDATE analytics_usage SET bytes = bytes + new.size;
END;

CREATE TRIGGER analytics_event_removed AFTER DELETE ON analytics_events
BEGIN
  UPDATE analytics_usage SET bytes = bytes - old.size;
END;
