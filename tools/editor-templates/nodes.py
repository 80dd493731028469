"""The node pieces both editors' template writers build their windows from."""


def rect(pos=(0, 0), size=(100, 30), amin=None, amax=None, pivot=None):
    f = {"AnchoredPosition": list(pos), "SizeDelta": list(size)}
    if amin is not None:
        f["AnchorMin"] = list(amin)
    if amax is not None:
        f["AnchorMax"] = list(amax)
    if pivot is not None:
        f["Pivot"] = list(pivot)
    return {"type": "RectTransform", "fields": f}


def image(color, raycast=True):
    f = {"Color": color}
    if not raycast:
        f["RaycastTarget"] = False
    return {"type": "Image", "fields": f}


def text(value, size=18, color="#FFFFFF", align="MiddleLeft"):
    return {"type": "Text", "fields": {"Value": value, "FontSize": size, "Color": color, "Alignment": align}}


def node(name, comps, children=None):
    n = {"name": name, "components": comps}
    if children:
        n["children"] = children
    return n


def label(name, value, pos, size, font=18, color="#FFFFFF", align="MiddleLeft", amin=None, amax=None, pivot=None):
    return node(name, [rect(pos, size, amin, amax, pivot), text(value, font, color, align)])
