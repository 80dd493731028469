-- Shared script state: the exported config tables, the window and hero managers, and the
-- per-frame calls the system binds once this module has run.

-- Every exported table by its global name ("DropCfg"), with rows readable by field name.
Configs = {}
ConfigCount = 0

function CreateConfig(keys, rows)
  local index = {}
  for i = 1, #keys do index[keys[i]] = i end
  local meta = { __index = function(row, k)
    local i = index[k]
    if i ~= nil then return rawget(row, i) end
  end }
  local count = 0
  for _, row in pairs(rows) do
    setmetatable(row, meta)
    count = count + 1
  end
  for name, value in pairs(_G) do
    if value == rows then Configs[name] = { keys = keys, rows = rows } end
  end
  ConfigCount = ConfigCount + 1
  print("CreateConfig " .. count .. " rows: " .. table.concat(keys, ","))
end

local function singleton(name)
  local class = { instance = nil }
  function class:GetInstance()
    if class.instance == nil then class.instance = setmetatable({ calls = {} }, { __index = class }) end
    return class.instance
  end
  function class:Record(what, ...)
    local parts = { what }
    local n = select('#', ...)
    for i = 1, n do parts[#parts + 1] = tostring((select(i, ...))) end
    local line = table.concat(parts, " ")
    self.calls[#self.calls + 1] = line
    print(name .. " " .. line)
  end
  return class
end

UIManager = singleton("UIManager")

-- The windows that have a script of their own (UI/<name>.lua); the others are only recorded.
UIManager.scripted = { UILoading = true, UINetwork = true, UILogin = true, UIChooseRole = true, UICreateRole = true, UIMain = true, UIIsland = true, UIFight = true, UIFightWin = true, UIHeadBoard = true, UICampsite = true, UICampResources = true, UICampSkill = true, UICampBuff = true, UICampRepairFire = true, UICampRepairMovie = true, UICampRepairSlide = true, UICampRepairCook = true, UICampRepairBuild = true, ShopUI = true }
UIManager.scripts = {}

local function windowScript(name)
  if not UIManager.scripted[name] then return nil end
  local script = UIManager.scripts[name]
  if script == nil then
    script = require("UI." .. name)
    UIManager.scripts[name] = script
  end
  return script
end

-- The island offer listens for the boat from the start, before anything opens it.
function UIManager:Preload(name)
  return windowScript(name)
end

function UIManager:OpenWindow(name, ...)
  self:Record("OpenWindow", name, ...)
  local script = windowScript(name)
  if script then script.Open(...) end
end

function UIManager:CloseWindow(name)
  self:Record("CloseWindow", name)
  local script = windowScript(name)
  if script then script.Close() end
end

function UIManager:CloseAllWindows()
  self:Record("CloseAllWindows")
  for _, script in pairs(UIManager.scripts) do script.Close() end
end

function UIManager:DelayCloseWindow(name)
  self:Record("DelayCloseWindow", name)
  local script = windowScript(name)
  if script then script.Close() end
end

function UIManager:Broadcast(kind, value)
  self:Record("Broadcast", math.type(kind), kind, value)
  for _, script in pairs(UIManager.scripts) do
    if script.OnBroadcast then script.OnBroadcast(kind, value) end
  end
end

-- The player chose another language: every open window writes its texts again.
function UIManager:ChangeLanguage()
  for _, script in pairs(UIManager.scripts) do
    if script.Refresh then script.Refresh() end
  end
end

-- A button of a script window was clicked (sent by the system with the window's and the button's names).
function UIManager:OnClick(window, button)
  local script = UIManager.scripts[window]
  if script and script.OnClick then script.OnClick(button) end
end

HeroManager = singleton("HeroManager")
function HeroManager:OnSyncBagItems(json) self:Record("OnSyncBagItems", json) end
function HeroManager:OnEquipEnhance(json) self:Record("OnEquipEnhance", json) end
function HeroManager:OnEquipDecompose(json) self:Record("OnEquipDecompose", json) end

Frames = { update = 0, late = 0, fixed = 0 }

function Update(deltaTime, unscaledDeltaTime)
  Frames.update = Frames.update + 1
  Frames.deltaTime, Frames.unscaledDeltaTime = deltaTime, unscaledDeltaTime
  if Frames.update == 1 then print("Update first frame " .. deltaTime .. " " .. unscaledDeltaTime) end
end

function LateUpdate()
  Frames.late = Frames.late + 1
end

function FixedUpdate(fixedDeltaTime)
  Frames.fixed = Frames.fixed + 1
  Frames.fixedDeltaTime = fixedDeltaTime
end
