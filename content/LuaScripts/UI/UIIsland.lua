-- The island offer on the ocean map: when the boat touches an island the system sends its JSON
-- ("EVENT_CALLLUA_ISLANDENTER"); the window names it and "Enter" asks to fight there. Sailing
-- away ("EVENT_CALLLUA_ISLANDEXIT") takes the offer back.
local W = { name = "UIIsland", uid = nil, offers = 0 }

function W.Open() Vossa.ScriptWindows.Open(W.name) end

function W.Close()
  W.uid = nil
  Vossa.ScriptWindows.Close(W.name)
end

local function uidOf(json)
  return tonumber(string.match(json or "", '"uid"%s*:%s*(%-?%d+)'))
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
  if button == "Enter" and W.uid ~= nil then Vossa.OceanMap.EnterIsland(W.uid) end
end

CSEventManager.AddListener("EVENT_CALLLUA_ISLANDENTER", W.OnEnter)
CSEventManager.AddListener("EVENT_CALLLUA_ISLANDEXIT", W.OnExit)

return W
