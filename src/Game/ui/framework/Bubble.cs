using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>The shared description bubble: one tips text beside the element that asked, closed by the next touch.</summary>
public class Bubble : TouchClosedBubble
{
    public Image? m_Content;
    public Image? m_Arrow;
    public Text? m_desc;

    /// <summary>The argument is the tips id in decimal; anything else shows an empty bubble and is logged once.</summary>
    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_HasTouch = false;
        var text = arg as string;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            if (m_desc != null) m_desc.Value = TipTexts.Tip(id);
        }
        else
        {
            if (m_desc != null) m_desc.Value = "";
            Log.Warning("Bubble: the tips id \"" + (text ?? "(none)") + "\" is not a number; the bubble shows nothing");
        }
        ChangeLanguage();
    }

    public void SetPos(float x, float y, float arrowX, float arrowY, float arrowRotationZ, Vector3 worldPos)
    {
        Node.Position = worldPos;
        if (m_Content != null) m_Content.Node.LocalPosition = new Vector3(x, y, 0f);
        if (m_Arrow != null)
        {
            m_Arrow.Node.LocalPosition = new Vector3(arrowX, arrowY, 0f);
            m_Arrow.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, arrowRotationZ * MathF.PI / 180f);
        }
    }
}
