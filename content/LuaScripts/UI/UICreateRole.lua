-- Role creation: pick a profession, then create; the system answers with EVENT_CALLLUA_CREATSUC or CREATFAIL.
local W = { name = "UICreateRole", prof = 1 }
local NAMES = { "Gunner · 枪手", "Engineer · 工程师" }

local function show()
  Vossa.ScriptWindows.SetText(W.name, "Panel/Choice", "> " .. NAMES[W.prof])
end

function W.Open()
  if not Vossa.ScriptWindows.Open(W.name) then return end
  W.prof = 1
  show()
  Vossa.ScriptWindows.SetText(W.name, "Panel/Status", "")
end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

function W.OnClick(button)
  if button == "Prof1" then W.prof = 1; show()
  elseif button == "Prof2" then W.prof = 2; show()
  elseif button == "Create" then
    Vossa.ScriptWindows.SetText(W.name, "Panel/Status", "Creating · 创建中")
    Vossa.GameFlow.CreateRole(W.prof)
  end
end

CSEventManager.AddListener("EVENT_CALLLUA_CREATFAIL", function()
  if Vossa.ScriptWindows.IsOpen(W.name) then
    Vossa.ScriptWindows.SetText(W.name, "Panel/Status", "Not created · 创建失败")
  end
end)

return W
