-- Which run of the game wrote a save, and how many writes that run had made: a write that the stored save follows is
-- stale, and refused.
ALTER TABLE saves ADD COLUMN stamp_writer TEXT;
ALTER TABLE saves ADD COLUMN stamp_count INTEGER;
