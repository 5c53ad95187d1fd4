-- The order in which identities were linked.
ALTER TABLE identities ADD COLUMN seq BIGINT NOT NULL DEFAULT 0;
