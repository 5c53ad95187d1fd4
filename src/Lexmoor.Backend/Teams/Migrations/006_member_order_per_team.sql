-- A membership's seq orders it among those of its own team only, so that joins to different teams no longer number
-- from one counter. Rows numbered across the whole table keep their order within each team. The new numbers are all
-- worked out before any is written: the embedded file's UPDATE would otherwise count rows it has already renumbered.
CREATE TABLE team_member_order AS
  SELECT team_id, player_id, (
    SELECT count(*) FROM team_members AS other
    WHERE other.team_id = m.team_id
      AND (other.seq < m.seq OR (other.seq = m.seq AND other.player_id <= m.player_id))
  ) AS seq
  FROM team_members AS m;
UPDATE team_members SET seq = (
  SELECT o.seq FROM team_member_order AS o
  WHERE o.team_id = team_members.team_id AND o.player_id = team_members.player_id
);
DROP TABLE team_member_order;
CREATE UNIQUE INDEX team_members_in_order ON team_members (team_id, seq);
