-- The login window: an account and a button; the login itself runs in the system, which answers a
-- failure with EVENT_CALLLUA_LOGINFAIL and the reason. The button then offers a retry.
local W = { name = "UILogin", status = "", failed = false }
local LOGIN, RETRY, LOCAL_SERVER, SERVER, LOGGING_IN = 8141, 8130, 8142, 8143, 8144
local T = Vossa.GameFlow.Tip

function W.Refresh()
  if not Vossa.ScriptWindows.IsOpen(W.name) then return end
  local server = Vossa.GameFlow.IsLocal() and T(LOCAL_SERVER) or T(SERVER, Vossa.GameFlow.LoginServer())
  Vossa.ScriptWindows.SetText(W.name, "Panel/Server", server)
  Vossa.ScriptWindows.SetText(W.name, "Panel/Login/Text", T(W.failed and RETRY or LOGIN))
  Vossa.ScriptWindows.SetText(W.name, "Panel/Status", W.status)
end

function W.Open()
  if not Vossa.ScriptWindows.Open(W.name) then return end
  W.status, W.failed = "", false
  Vossa.ScriptWindows.SetInput(W.name, "Panel/Account", Vossa.GameFlow.LocalAccount())
  W.Refresh()
end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

function W.OnClick(button)
  if button ~= "Login" then return end
  local account = Vossa.ScriptWindows.GetInput(W.name, "Panel/Account")
  if Vossa.GameFlow.Login(account) then
    W.status, W.failed = T(LOGGING_IN), false
  else
    W.status, W.failed = Vossa.GameFlow.LoginProblem(account), true
  end
  W.Refresh()
end

CSEventManager.AddListener("EVENT_CALLLUA_LOGINFAIL", function(_, reason)
  W.status, W.failed = reason or "", true
  W.Refresh()
end)

return W
