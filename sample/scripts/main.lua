-- The scripts the core runs when it initialises.
require "client"
require "event_notify"
require "sdk"
require "map"
require "ui"
require "world"
require "operation"
require "chat"
