-- The shop page's behaviour: the native window "ShopUI" hands its opening (with the section a hub
-- counter asked for) and its buttons' clicks to this script, which fills the page from the shop
-- table and buys through the shop's services.
local W = { name = "ShopUI", isOpen = false, section = "", opened = 0, clicks = {} }

-- Shop rows by display kind: gold and experience go to the gold list, diamonds and MDT to the other.
W.GoldKinds = { 2, 3 }
W.MdtKinds = { 1, 4 }
W.MDT = 7005

local function fillList(list, kinds)
  for _, kind in ipairs(kinds) do
    for i = 1, Vossa.ShopUI.RowCount(kind) do
      Vossa.ShopUI.AddEntry(list, Vossa.ShopUI.RowId(kind, i))
    end
  end
end

-- The section a hub counter named ("m_gold", "m_Boxs"...) is marked; the others are not.
local function focus(section)
  for _, name in ipairs({ "Boxs", "gold", "PurchaseMdt", "Energy" }) do
    Vossa.ShopUI.SetActive("Content/" .. name .. "/focus", section == "m_" .. name)
  end
end

function W.Refresh()
  if not W.isOpen then return end
  Vossa.ShopUI.SetText("Content/Boxs/BoxOnce/BuyBtn/ConsumeValue", Vossa.Shop.Config("BoxBuyOnce") or "")
  Vossa.ShopUI.SetText("Content/Boxs/BoxTen/BuyBtn/ItemNum1", Vossa.Shop.Config("ShopTenBoxTake") or "")
  Vossa.ShopUI.SetText("Content/MDTTimes/mdtNum", tostring(math.floor(Vossa.Shop.Owned(W.MDT))))
end

function W.Open(section)
  W.isOpen = true
  W.opened = W.opened + 1
  W.section = section or ""
  Vossa.ShopUI.ClearEntries()
  fillList("ShopItemUI", W.GoldKinds)
  fillList("ShopMdtItemUI", W.MdtKinds)
  focus(W.section)
  W.Refresh()
end

function W.Close()
  W.isOpen = false
end

function W.OnClick(path)
  W.clicks[#W.clicks + 1] = path
  if path == "Content/Boxs/BoxOnce/BuyBtn" then
    Vossa.Shop.BuyBox()
  elseif path == "Content/Boxs/BoxTen/BuyBtn" then
    Vossa.Shop.BuyTenBox()
  elseif path == "Content/Energy/EnergyBtn" then
    Vossa.UiMgr.OpenPanel("EnergyShow")
  else
    local list, id = string.match(path, "^(%a+)/(.+)$")
    if list == "ShopItemUI" or list == "ShopMdtItemUI" then Vossa.ShopUI.Confirm(id) end
  end
  W.Refresh()
end

return W
