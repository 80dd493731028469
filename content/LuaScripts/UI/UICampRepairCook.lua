-- The kitchen's repair window: its bill, and a repair through the camp's rules.
return require("UI.CampRepairWindow").New("UICampRepairCook", "CampRepairCookUI", "cook")
