-- The order in which identities were linked, for which the embedded file's row numbers stood before.
ALTER TABLE identities ADD COLUMN seq INTEGER NOT NULL DEFAULT 0;
UPDATE identities SET seq = rowid;
