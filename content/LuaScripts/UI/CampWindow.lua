-- A camp window the system fills: Refresh asks for the fill while the window is open, any
-- broadcast refreshes it, and a click goes to the button's action by the button's name.
local CampWindow = {}

function CampWindow.New(name, fill, buttons, onOpen)
  local W = { name = name, isOpen = false, Buttons = buttons }
  function W.Refresh()
    if W.isOpen then fill() end
  end
  function W.Open()
    W.isOpen = true
    if onOpen then onOpen() end
    W.Refresh()
  end
  function W.Close()
    W.isOpen = false
  end
  function W.OnClick(button)
    local act = W.Buttons[button]
    if act then act() end
  end
  function W.OnBroadcast()
    W.Refresh()
  end
  return W
end

return CampWindow
