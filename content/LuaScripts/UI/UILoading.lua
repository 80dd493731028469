-- The loading window: a bar and a percentage that follow the loading progress (broadcast kind 3).
local W = { name = "UILoading", progress = 0 }
local LOADING = 3

function W.Open()
  if Vossa.ScriptWindows.Open(W.name) then W.Show(0) end
end

function W.Close() Vossa.ScriptWindows.Close(W.name) end

function W.Show(value)
  W.progress = value
  Vossa.ScriptWindows.SetValue(W.name, "Bar", value)
  Vossa.ScriptWindows.SetText(W.name, "Percent", math.floor(value * 100 + 0.5) .. "%")
end

function W.OnBroadcast(kind, value)
  if kind == LOADING and Vossa.ScriptWindows.IsOpen(W.name) then W.Show(value) end
end

return W
