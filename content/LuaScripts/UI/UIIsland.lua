-- The island offer on the ocean map: when the boat touches an island the system sends its JSON
-- ("EVENT_CALLLUA_ISLANDENTER"); the window names it, "Enter" asks to fight there and "Levels"
-- opens the chapter's level map. Sailing away ("EVENT_CALLLUA_ISLANDEXIT") takes the offer back.
local W = { name = "UIIsland", uid = nil, offers = 0 }

function W.Open() Vossa.ScriptWindows.Open(W.name) end

function W.Close()
  W.uid = nil
  Vossa.ScriptWindows.Close(W.name)
end

-- The island's "uid" from its JSON text, read digit by digit (the sandbox refuses open-ended patterns).
local function uidOf(json)
  json = json or ""
  local _, last = string.find(json, '"uid":', 1, true)
  if last == nil then return nil end
  local i, digits = last + 1, ""
  local c = string.sub(json, i, i)
  if c == "-" then digits, i = "-", i + 1 end
  while true do
    c = string.sub(json, i, i)
    if c == "" or string.find("0123456789", c, 1, true) == nil then break end
    digits, i = digits .. c, i + 1
  end
  return tonumber(digits)
end

function W.OnEnter(_, json)
  local uid = uidOf(json)
  if uid == nil then return end
  W.uid = uid
  W.offers = W.offers + 1
  W.Open()
  Vossa.ScriptWindows.SetText(W.name, "Panel/Name", Vossa.OceanMap.IslandName(uid))
end

function W.OnExit(_, json)
  if uidOf(json) == W.uid then W.Close() end
end

function W.OnClick(button)
  if button == "Enter" and W.uid ~= nil then Vossa.OceanMap.EnterIsland(W.uid)
  elseif button == "Levels" and W.uid ~= nil then
    W.Close()
    Vossa.OceanMap.OpenLevelMap()
  end
end

CSEventManager.AddListener("EVENT_CALLLUA_ISLANDENTER", W.OnEnter)
CSEventManager.AddListener("EVENT_CALLLUA_ISLANDEXIT", W.OnExit)

return W
