-- The camp's rescue skill: the system fills the levels and the price (Vossa.Camp.ShowSkill);
-- the upgrade button raises it by the camp's rules, the other button closes the window.
local CampWindow = require("UI.CampWindow")

return CampWindow.New("UICampSkill", function() Vossa.Camp.ShowSkill() end, {
  UpBtn = function() Vossa.Camp.UpgradeSkill() end,
  Btn1 = function() Vossa.Camp.Close("CampSkillDetail") end,
})
