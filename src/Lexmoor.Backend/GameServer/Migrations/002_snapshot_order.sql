-- The order in which a player's backups were taken, for which the embedded file's row numbers stood before.
ALTER TABLE snapshots ADD COLUMN seq INTEGER NOT NULL DEFAULT 0;
UPDATE snapshots SET seq = rowid;
