-- The camp's resources in detail: the system fills the lines (Vossa.Camp.ShowResources); both
-- buttons close the window.
local W = { name = "UICampResources", isOpen = false }

function W.Refresh()
  if W.isOpen then Vossa.Camp.ShowResources() end
end

function W.Open()
  W.isOpen = true
  Vossa.Camp.Refresh()
  W.Refresh()
end

function W.Close()
  W.isOpen = false
end

function W.OnClick(button)
  if button == "CloseBtn" or button == "KnowBtn" then Vossa.Camp.Close("CampResourcesDetailUI") end
end

function W.OnBroadcast()
  W.Refresh()
end

return W
