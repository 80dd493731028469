using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// A fixed label taken from the tips table in the current language. The engine has no 3D text, so
/// the label is the UI text on the same object.
/// </summary>
public class MultilingualText : Component
{
    public int TextId;

    public Text? m_TextMesh;

    protected override void Awake()
    {
        m_TextMesh = Node.GetComponent<Text>();
        // Before the tables are read the text keeps what its template says.
        var data = GameContext.Of(Host).Find<Vossa.Data.GameDatas>();
        if (m_TextMesh != null && data != null) m_TextMesh.Value = data.GetTipsInCurLanguage(TextId);
    }
}
