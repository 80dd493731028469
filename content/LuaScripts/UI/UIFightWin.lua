-- The victory window: the system asks for it with "EVENT_CALLLUA_OPENWINDOW" ({"ui":"UIFightWin"},
-- with the island's items as "param" after a campaign fight). It shows the native victory popup,
-- whose close leads on to the award screen.
local W = { name = "UIFightWin", opened = 0 }

function W.Open()
  W.opened = W.opened + 1
  Vossa.UiMgr.OpenPanel("FightWinUI")
end

function W.Close() Vossa.UiMgr.ClosePanel("FightWinUI") end

function W.OnOpenWindow(_, json)
  if json ~= nil and string.find(json, '"ui":"UIFightWin"', 1, true) then W.Open() end
end

CSEventManager.AddListener("EVENT_CALLLUA_OPENWINDOW", W.OnOpenWindow)

return W
