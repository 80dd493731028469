-- The link badge: which server the game plays on.
local W = { name = "UINetwork" }
local OFFLINE, ONLINE = 8159, 8160
local T = Vossa.GameFlow.Tip

function W.Refresh()
  if not Vossa.ScriptWindows.IsOpen(W.name) then return end
  local text = Vossa.GameFlow.IsLocal() and T(OFFLINE) or T(ONLINE, Vossa.GameFlow.LoginServer())
  Vossa.ScriptWindows.SetText(W.name, "Badge/State", text)
end

function W.Open()
  if not Vossa.ScriptWindows.Open(W.name) then return end
  W.Refresh()
end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

return W
