-- A simulated player shows the portrait of its account among its public stats too, where teammates' games read it.
INSERT INTO player_stats (player_id, name, public, value, update_time_sec)
  SELECT a.player_id, 'avatarId', 1, CAST(a.avatar_url AS INTEGER), 0
  FROM game_accounts a JOIN simulated_players s ON s.player_id = a.player_id
  WHERE NOT EXISTS (
    SELECT 1 FROM player_stats p WHERE p.player_id = a.player_id AND p.public = 1 AND p.name = 'avatarId'
  );
