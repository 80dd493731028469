-- The role list: up to three of the account's roles; a click picks one, "Enter" logs it in.
local W = { name = "UIChooseRole", chosen = 1 }
local SHOWN = 3
local LEVEL = 8169
local T = Vossa.GameFlow.Tip

function W.Refresh()
  if not Vossa.ScriptWindows.IsOpen(W.name) then return end
  local count = Vossa.GameFlow.RoleCount()
  for i = 1, SHOWN do
    local path = "Panel/Role" .. i
    Vossa.ScriptWindows.SetActive(W.name, path, i <= count)
    if i <= count then
      local mark = (i == W.chosen) and "> " or ""
      Vossa.ScriptWindows.SetText(W.name, path .. "/Text",
        mark .. Vossa.GameFlow.RoleName(i) .. "  " .. T(LEVEL, tostring(Vossa.GameFlow.RoleLevel(i))))
    end
  end
end

function W.Open()
  if not Vossa.ScriptWindows.Open(W.name) then return end
  W.chosen = 1
  W.Refresh()
end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

function W.OnClick(button)
  local index = tonumber(string.match(button, "^Role(%d)$"))
  if index then
    W.chosen = index
    W.Refresh()
  elseif button == "Enter" and Vossa.GameFlow.RoleCount() >= W.chosen then
    Vossa.GameFlow.ChooseRole(Vossa.GameFlow.RoleUid(W.chosen))
  elseif button == "Create" then
    Vossa.GameFlow.ChangeState("create_role")
  end
end

return W
