-- The fight window: it holds the native fight HUD ("FightUI"), which binds itself when it is made.
local W = { name = "UIFight" }

function W.Open() Vossa.ScriptWindows.Open(W.name) end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

return W
