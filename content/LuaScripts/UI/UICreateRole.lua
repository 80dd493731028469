-- Role creation: pick a profession, then create; the system answers with EVENT_CALLLUA_CREATSUC or CREATFAIL.
local W = { name = "UICreateRole", prof = 1, status = nil }
local PROFS = { 8153, 8154 }
local CREATING, NOT_CREATED = 8156, 8157
local T = Vossa.GameFlow.Tip

function W.Refresh()
  if not Vossa.ScriptWindows.IsOpen(W.name) then return end
  Vossa.ScriptWindows.SetText(W.name, "Panel/Choice", "> " .. T(PROFS[W.prof]))
  Vossa.ScriptWindows.SetText(W.name, "Panel/Status", W.status and T(W.status) or "")
end

function W.Open()
  if not Vossa.ScriptWindows.Open(W.name) then return end
  W.prof, W.status = 1, nil
  Vossa.RoleShowcase.Show(W.name, W.prof)
  W.Refresh()
end

function W.Close()
  Vossa.RoleShowcase.Hide()
  Vossa.ScriptWindows.Close(W.name)
end

function W.OnClick(button)
  if button == "Prof1" or button == "Prof2" then
    W.prof = button == "Prof1" and 1 or 2
    Vossa.RoleShowcase.Show(W.name, W.prof)
  elseif button == "Create" then
    W.status = CREATING
    W.Refresh()
    Vossa.GameFlow.CreateRole(W.prof)
    return
  end
  W.Refresh()
end

CSEventManager.AddListener("EVENT_CALLLUA_CREATFAIL", function()
  W.status = NOT_CREATED
  W.Refresh()
end)

return W
