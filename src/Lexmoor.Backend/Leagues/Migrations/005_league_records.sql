-- Each player's last seat on the solo board, whatever the variant: kept when the seat is left, it decides the tier of
-- the next week's roll and allows one seat a week.
CREATE TABLE league_records (
  player_id TEXT PRIMARY KEY,
  cohort_id TEXT NOT NULL
);
INSERT INTO league_records (player_id, cohort_id)
SELECT player_id, cohort_id FROM (
  SELECT s.player_id, s.cohort_id,
    row_number() OVER (PARTITION BY s.player_id ORDER BY c.week_start DESC, c.id) AS latest
  FROM league_seats s JOIN league_cohorts c ON c.id = s.cohort_id
  WHERE s.board = 'solitaire_event' OR s.board LIKE 'solitaire\_event/%' ESCAPE '\'
) AS seats
WHERE latest = 1;
