-- The order in which a player's backups were taken.
ALTER TABLE snapshots ADD COLUMN seq BIGINT NOT NULL DEFAULT 0;
