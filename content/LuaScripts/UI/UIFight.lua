-- The fight window: it holds the native fight HUD ("FightUI"), which binds itself when it is made.
-- While it is open every hit shows a floating number over the actor hit, and every monster that
-- comes gets a bar over it.
local W = { name = "UIFight", isOpen = false, shown = 0, bars = 0 }

-- The plot lines of the fight's objectives come with it.
function W.Open()
  W.isOpen = true
  Vossa.ScriptWindows.Open(W.name)
  Vossa.UiMgr.OpenPanel("FightPlotUI")
end

function W.Close()
  W.isOpen = false
  Vossa.ScriptWindows.Close(W.name)
  Vossa.UiMgr.ClosePanel("FightPlotUI")
end

-- Each settled hit, handed over by the system with its damage record.
function OnCombatDamage(damage)
  if W.isOpen and Vossa.FightUI.ShowDamage(damage) then W.shown = W.shown + 1 end
end

function W.OnMonsterCreate(_, uid)
  local id = tonumber(uid)
  if W.isOpen and id ~= nil and Vossa.FightUI.AddMonsterBar(id) then W.bars = W.bars + 1 end
end

CSEventManager.AddListener("EVENT_CALLLUA_MONSTERCREATE", W.OnMonsterCreate)

return W
