-- The camp building's repair window: the system fills the three groups of the camp level's bill and
-- the MDT covering what is short (Vossa.Camp.ShowRepairBuild); RewardBtn repairs by the camp's rules
-- and closes the window when done.
local CampWindow = require("UI.CampWindow")

return CampWindow.New("UICampRepairBuild", function() Vossa.Camp.ShowRepairBuild() end, {
  RewardBtn = function()
    if Vossa.Camp.RepairBuild() then Vossa.Camp.Close("CampRepairBuildUI") else Vossa.Camp.ShowRepairBuild() end
  end,
})
