-- The script side of the game starts here once the tables are in Lua.
GameMain = { started = false }

-- After the role login: a new player goes straight into the first pass's fight, everyone else
-- to the main scene.
function GameMain.OnEnterGame()
  GameMain.entered = (GameMain.entered or 0) + 1
  Vossa.GameFlow.EnterGame()
end

function GameMain.Start()
  GameMain.started = true
  UIManager:Preload("UIIsland")
  UIManager:Preload("UIFightWin")
  print("GameMain.Start with " .. ConfigCount .. " config tables on platform " .. XLuaTools.inPlatform())
  if not GameMain.listening then
    GameMain.listening = true
    CSEventManager.AddListener("EVENT_GAMESTATE_ENTERGAME", GameMain.OnEnterGame)
  end
end

function GameMain.OnApplicationQuit()
  GameMain.quit = true
  print("GameMain.OnApplicationQuit")
end

return GameMain
