-- The camp's rescue skill: the system fills the levels and the price (Vossa.Camp.ShowSkill);
-- the upgrade button raises it by the camp's rules, the other button closes the window.
local W = { name = "UICampSkill", isOpen = false }

function W.Refresh()
  if W.isOpen then Vossa.Camp.ShowSkill() end
end

function W.Open()
  W.isOpen = true
  W.Refresh()
end

function W.Close()
  W.isOpen = false
end

function W.OnClick(button)
  if button == "UpBtn" then Vossa.Camp.UpgradeSkill()
  elseif button == "Btn1" then Vossa.Camp.Close("CampSkillDetail") end
end

function W.OnBroadcast()
  W.Refresh()
end

return W
