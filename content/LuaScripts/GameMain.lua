-- The script side of the game starts here once the tables are in Lua.
GameMain = { started = false }

function GameMain.Start()
  GameMain.started = true
  UIManager:Preload("UIIsland")
  print("GameMain.Start with " .. ConfigCount .. " config tables on platform " .. XLuaTools.inPlatform())
end

function GameMain.OnApplicationQuit()
  GameMain.quit = true
  print("GameMain.OnApplicationQuit")
end

return GameMain
