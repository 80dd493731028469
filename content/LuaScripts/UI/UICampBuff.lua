-- The camp's buffs: the system fills the rows and the picked buff's detail (Vossa.Camp.ShowBuffs);
-- a buff's button picks it, the detail's button unlocks or raises it by the camp's rules.
local CampWindow = require("UI.CampWindow")

local function pick(key)
  return function() Vossa.Camp.ShowBuffs(key) end
end

local function close() Vossa.Camp.Close("CampBUFF") end

return CampWindow.New("UICampBuff", function() Vossa.Camp.ShowBuffs("") end, {
  buff_atkNpc = pick("buff_atkNpc"),
  buff_atk = pick("buff_atk"),
  buff_fireSpeed = pick("buff_fireSpeed"),
  buff_Beheading = pick("buff_Beheading"),
  buff_second = pick("buff_second"),
  buff_robot = pick("buff_robot"),
  buff_seckill = pick("buff_seckill"),
  buff_critBoom = pick("buff_critBoom"),
  buff_critIgnition = pick("buff_critIgnition"),
  Button = function() Vossa.Camp.RaiseBuff() end,
  CloseBtn = close,
  maskBtn = close,
})
