-- How far a development server's clock has been moved forward, shared by every instance on the database.
CREATE TABLE clock_shift (
  name TEXT PRIMARY KEY,
  seconds INTEGER NOT NULL
);
