-- The camp site, the hub's camp tab: the system opens it with the native window "CampsiteUI" and
-- hands every button of that window here by its name. The camp is reached through Vossa.Camp only.
local W = { name = "UICampsite", isOpen = false, picked = 0, guarded = 0 }

local function tip(id, ...)
  return Vossa.GameFlow.Tip(id, ...)
end

-- Each activity's offer button and the repair button of its building.
W.Activities = {
  { key = "warm", eye = "EyeNode/WarmEye", repair = "EyeNode/RepariBonFire" },
  { key = "tale", eye = "EyeNode/TaletellingEye", repair = "EyeNode/RepariBonFire" },
  { key = "dance", eye = "EyeNode/DanceEye", repair = "EyeNode/RepariBonFire" },
  { key = "slider", eye = "EyeNode/SliderEye", repair = "EyeNode/RepariSlider" },
  { key = "movie", eye = "EyeNode/MovieEye", repair = "EyeNode/RepariMovie" },
  { key = "cook", eye = "EyeNode/CookEye", repair = "EyeNode/RepairCook" },
}

local function showActivities()
  local C = Vossa.Camp
  local broken = {}
  for _, a in ipairs(W.Activities) do
    local state = C.ActivityState(a.key)
    C.SetShown(a.eye, state == "working")
    broken[a.repair] = broken[a.repair] or state == "broken"
  end
  for repair, shown in pairs(broken) do C.SetShown(repair, shown) end
  C.SetShown("RepairBuildIcon", C.BuildDamaged())
end

function W.Refresh()
  if not W.isOpen then return end
  local C = Vossa.Camp
  C.SetText("m_CampName", tip(9710, tostring(C.Level())))
  C.SetText("m_CurNpcNum", tostring(C.NpcCount()))
  C.SetText("m_MaxNpcNum", "/ " .. tostring(C.NpcMax()))
  C.SetText("m_CmpState", tip(9712, tostring(C.Hearts())) .. "   " .. tip(9711, tostring(C.GuardGold())) .. "\n" .. C.ClockLine())
  local lines = {}
  for i = 0, C.SlotCount() - 1 do lines[#lines + 1] = C.SlotLine(i) end
  if #lines == 0 then lines[1] = tip(9704) end
  C.SetText("TaskStateNode/slots", table.concat(lines, "\n"))
  showActivities()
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
  RepairBuildIconBtn = function() Vossa.Camp.RepairBuild() end,
  WarmEye = function() Vossa.Camp.Trigger("warm") end,
  TaletellingEye = function() Vossa.Camp.Trigger("tale") end,
  DanceEye = function() Vossa.Camp.Trigger("dance") end,
  SliderEye = function() Vossa.Camp.Trigger("slider") end,
  MovieEye = function() Vossa.Camp.Trigger("movie") end,
  CookEye = function() Vossa.Camp.Trigger("cook") end,
  RepariBonFire = function() Vossa.Camp.Repair("warm") end,
  RepariSlider = function() Vossa.Camp.Repair("slider") end,
  RepariMovie = function() Vossa.Camp.Repair("movie") end,
  RepairCook = function() Vossa.Camp.Repair("cook") end,
  ResourceBtn = function() W.picked = W.picked + Vossa.Camp.PickHearts() end,
  BtnRandompass = function() W.guarded = W.guarded + Vossa.Camp.CollectGuard() end,
  team = function() Vossa.Camp.Open("CampTaskDetails") end,
  RecycleIconBtn = function() Vossa.Camp.Open("MatExchangeUI") end,
  NameBg = function() Vossa.Camp.Open("CampToUpgrade") end,
  OldWamonIconBtn = function() Vossa.Camp.Open("CampTaskDetails") end,
  ExcavatorIconBtn = function() Vossa.Camp.Open("CampResourcesDetailUI") end,
  DrstrangeIconBtn = function() Vossa.Camp.Open("CampSkillDetail") end,
  Buff = function() Vossa.Camp.Open("CampBUFF") end,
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
