-- The scripts' main window: opening "UIMain" shows the native hub, and the hub's page changes
-- arrive here as "EVENT_COMMONUI_TABCHANGED" with the tab index as text.
local W = { name = "UIMain", isOpen = false, tab = nil, changes = 0 }

W.Tabs = { [0] = "shop", [1] = "weapon", [2] = "main", [3] = "skill", [4] = "camp" }

-- The hub comes with the layer its rewards fly on into its counters.
function W.Open()
  W.isOpen = true
  Vossa.UiMgr.OpenPanel("RewardEffectUi")
  Vossa.UiMgr.OpenPanel("CommonPanel")
end

function W.Close()
  W.isOpen = false
  Vossa.UiMgr.ClosePanel("CommonPanel")
end

function W.OnTab(_, json)
  local index = tonumber(json)
  if index == nil then return end
  W.tab = index
  W.changes = W.changes + 1
  print("UIMain shows the " .. (W.Tabs[index] or "unknown") .. " page")
end

CSEventManager.AddListener("EVENT_COMMONUI_TABCHANGED", W.OnTab)

return W
