-- An identity's seq orders it among its own player's identities only, so that links of different players no longer
-- number from one counter. Rows numbered across the whole table keep their order within each player. The new numbers
-- are all worked out before any is written, as the embedded file's UPDATE would count rows it has renumbered.
CREATE TABLE identity_order AS
  SELECT provider, identity, (
    SELECT count(*) FROM identities AS other
    WHERE other.player_id = i.player_id
      AND (other.seq < i.seq
        OR (other.seq = i.seq AND (other.provider < i.provider
          OR (other.provider = i.provider AND other.identity <= i.identity))))
  ) AS seq
  FROM identities AS i;
UPDATE identities SET seq = (
  SELECT o.seq FROM identity_order AS o WHERE o.provider = identities.provider AND o.identity = identities.identity
);
DROP TABLE identity_order;
CREATE UNIQUE INDEX identities_in_order ON identities (player_id, seq);
