-- The camp site, the hub's camp tab: the system opens it with the native window "CampsiteUI" and
-- hands every button of that window here by its name. The camp is reached through Vossa.Camp only.
local W = { name = "UICampsite", isOpen = false, picked = 0, guarded = 0 }

local function tip(id, ...)
  return Vossa.GameFlow.Tip(id, ...)
end

function W.Refresh()
  if not W.isOpen then return end
  local C = Vossa.Camp
  C.SetText("m_CampName", tip(9710, tostring(C.Level())))
  C.SetText("m_CurNpcNum", tostring(C.NpcCount()))
  C.SetText("m_MaxNpcNum", "/ " .. tostring(C.NpcMax()))
  C.SetText("m_CmpState", tip(9712, tostring(C.Hearts())) .. "   " .. tip(9711, tostring(C.GuardGold())))
  local lines = {}
  for i = 0, C.SlotCount() - 1 do lines[#lines + 1] = C.SlotLine(i) end
  if #lines == 0 then lines[1] = tip(9704) end
  C.SetText("TaskStateNode/slots", table.concat(lines, "\n"))
end

function W.Open()
  W.isOpen = true
  Vossa.Camp.Refresh()
  W.Refresh()
end

function W.Close()
  W.isOpen = false
end

W.Buttons = {
  ResourceBtn = function() W.picked = W.picked + Vossa.Camp.PickHearts() end,
  BtnRandompass = function() W.guarded = W.guarded + Vossa.Camp.CollectGuard() end,
  team = function() Vossa.Camp.Open("CampTaskDetails") end,
  RecycleIconBtn = function() Vossa.Camp.Open("MatExchangeUI") end,
  NameBg = function() Vossa.Camp.Open("CampToUpgrade") end,
  OldWamonIconBtn = function() Vossa.Camp.Open("CampTaskDetails") end,
  ExcavatorIconBtn = function() Vossa.Camp.Open("CampResourcesDetailUI") end,
  DrstrangeIconBtn = function() Vossa.Camp.Open("CampSkillDetail") end,
}

function W.OnClick(button)
  local act = W.Buttons[button]
  if act then act() end
  W.Refresh()
end

-- Anything bought or claimed elsewhere shows at once.
function W.OnBroadcast()
  W.Refresh()
end

return W
