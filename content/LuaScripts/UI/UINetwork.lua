-- The link badge: which server the game plays on.
local W = { name = "UINetwork" }

function W.Open()
  if not Vossa.ScriptWindows.Open(W.name) then return end
  local text = Vossa.GameFlow.IsLocal() and "Offline · 本地服务器" or ("Online · " .. Vossa.GameFlow.LoginServer())
  Vossa.ScriptWindows.SetText(W.name, "Badge/State", text)
end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

return W
