-- The scripts' main window: opening "UIMain" shows the native hub, and the hub's page changes
-- arrive here as "EVENT_COMMONUI_TABCHANGED" with the tab index as text.
UIMain = { isOpen = false, tab = nil, changes = 0 }

UIMain.Tabs = { [0] = "shop", [1] = "weapon", [2] = "main", [3] = "skill", [4] = "camp" }

function UIMain.Open()
  UIMain.isOpen = true
  Vossa.UiMgr.OpenPanel("CommonPanel")
end

function UIMain.Close()
  UIMain.isOpen = false
  Vossa.UiMgr.ClosePanel("CommonPanel")
end

function UIMain.OnTab(_, json)
  local index = tonumber(json)
  if index == nil then return end
  UIMain.tab = index
  UIMain.changes = UIMain.changes + 1
  print("UIMain shows the " .. (UIMain.Tabs[index] or "unknown") .. " page")
end

CSEventManager.AddListener("EVENT_COMMONUI_TABCHANGED", UIMain.OnTab)

-- The window manager of the scripts opens and closes windows by name; "UIMain" is this one.
local openWindow, closeWindow = UIManager.OpenWindow, UIManager.CloseWindow
function UIManager:OpenWindow(name, ...)
  openWindow(self, name, ...)
  if name == "UIMain" then UIMain.Open() end
end
function UIManager:CloseWindow(name)
  closeWindow(self, name)
  if name == "UIMain" then UIMain.Close() end
end

return UIMain
