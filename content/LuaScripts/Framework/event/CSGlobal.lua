-- Entry point for the system's forwarded events: every event the system hands to the scripts
-- arrives at CSEventManager.ProcEvent with its name and its JSON text.
CSEventManager = {
  listeners = {},
  received = 0,
}

function CSEventManager.AddListener(ev, fn)
  local list = CSEventManager.listeners[ev]
  if list == nil then
    list = {}
    CSEventManager.listeners[ev] = list
  end
  list[#list + 1] = fn
end

function CSEventManager.ProcEvent(ev, json)
  -- Counted only: the fight forwards an event per hit, and a line or a table each would be garbage.
  CSEventManager.received = CSEventManager.received + 1
  local list = CSEventManager.listeners[ev]
  if list ~= nil then
    for i = 1, #list do list[i](ev, json) end
  end
end
