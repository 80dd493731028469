-- The bonfire's repair window: its bill, and a repair through the camp's rules.
return require("UI.CampRepairWindow").New("UICampRepairFire", "CampRepairFireUI", "warm")
