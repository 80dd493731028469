-- A repair window the system fills with its building's bill (Vossa.Camp.ShowRepair). Btn2 repairs by
-- the camp's rules (paid and saved, or a tip saying what is missing) and closes the window when done;
-- Btn1 closes it.
local CampWindow = require("UI.CampWindow")

local CampRepairWindow = {}

function CampRepairWindow.New(script, window, key)
  return CampWindow.New(script, function() Vossa.Camp.ShowRepair(window) end, {
    Btn2 = function()
      if Vossa.Camp.Repair(key) then Vossa.Camp.Close(window) else Vossa.Camp.ShowRepair(window) end
    end,
    Btn1 = function() Vossa.Camp.Close(window) end,
  })
end

return CampRepairWindow
