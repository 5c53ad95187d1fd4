-- A membership's seq orders it among those of its own team only, so that joins to different teams no longer number
-- from one counter. Rows numbered across the whole table keep their order within each team.
UPDATE team_members SET seq = (
  SELECT count(*) FROM team_members AS other
  WHERE other.team_id = team_members.team_id
    AND (other.seq < team_members.seq OR (other.seq = team_members.seq AND other.player_id <= team_members.player_id))
);
CREATE UNIQUE INDEX team_members_in_order ON team_members (team_id, seq);
