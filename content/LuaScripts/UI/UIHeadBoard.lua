-- The board over a fight: it tells the player how to pause and leave.
local W = { name = "UIHeadBoard" }

function W.Open()
  Vossa.ScriptWindows.Open(W.name)
  Vossa.ScriptWindows.SetText(W.name, "Board/Hint", Vossa.GameFlow.Tip(8196))
end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

function W.Refresh()
  if Vossa.ScriptWindows.IsOpen(W.name) then Vossa.ScriptWindows.SetText(W.name, "Board/Hint", Vossa.GameFlow.Tip(8196)) end
end

return W
