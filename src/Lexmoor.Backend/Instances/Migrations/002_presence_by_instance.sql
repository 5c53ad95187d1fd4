-- Which instance holds each socket, so that an instance stamps all of its own in one statement.
ALTER TABLE socket_presence ADD COLUMN instance_id TEXT NOT NULL DEFAULT '';
CREATE INDEX socket_presence_by_instance ON socket_presence (instance_id);
