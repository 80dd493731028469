-- The camp's resources in detail: the system fills the lines (Vossa.Camp.ShowResources); both
-- buttons close the window.
local CampWindow = require("UI.CampWindow")
local function close() Vossa.Camp.Close("CampResourcesDetailUI") end

return CampWindow.New("UICampResources", function() Vossa.Camp.ShowResources() end,
  { CloseBtn = close, KnowBtn = close }, function() Vossa.Camp.Refresh() end)
