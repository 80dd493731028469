-- The login window: an account and a button; the login itself runs in the system.
local W = { name = "UILogin" }

function W.Open()
  if not Vossa.ScriptWindows.Open(W.name) then return end
  local server = Vossa.GameFlow.IsLocal() and "Local server · 本地服务器" or ("Server · " .. Vossa.GameFlow.LoginServer())
  Vossa.ScriptWindows.SetText(W.name, "Panel/Server", server)
  Vossa.ScriptWindows.SetInput(W.name, "Panel/Account", Vossa.GameFlow.LocalAccount())
  Vossa.ScriptWindows.SetText(W.name, "Panel/Status", "")
end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

function W.OnClick(button)
  if button ~= "Login" then return end
  local account = Vossa.ScriptWindows.GetInput(W.name, "Panel/Account")
  if Vossa.GameFlow.Login(account) then
    Vossa.ScriptWindows.SetText(W.name, "Panel/Status", "Logging in · 登录中")
  else
    Vossa.ScriptWindows.SetText(W.name, "Panel/Status", "Cannot log in · 无法登录")
  end
end

return W
